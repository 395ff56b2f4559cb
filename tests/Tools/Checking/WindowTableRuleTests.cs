/*
 * Checks that WindowTableRule compares each row of the window table with the template it points
 * to.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class WindowTableRuleTests
{
    [Fact]
    public void ARowIsAtFaultWhenItsTemplateIsMissingOrGoesByAnotherId()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        host.Write("assets/Fader.yaml", "{UiRect: {}, Fader: {windowId: LoaderScreen}}");
        host.Write("assets/UISystem/UISystemModelKeeper.yaml", """
            kind: UISystemModelKeeper
            uiModels:
              - {windowId: LoaderScreen, windowPrefabPath: Fader}
              - {windowId: ChangeCharFader, windowPrefabPath: Fader}
              - {windowId: GameHUD, windowPrefabPath: Hud}
            """);

        new WindowTableRule().Check(new ContentPack());

        Assert.Equal([4, 5], ContentFaults.Found.Select(fault => fault.Line));
    }
}
