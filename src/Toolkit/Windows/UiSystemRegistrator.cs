using Zarn.UI.Model;

namespace Zarn.UI;

/// <summary>Puts the window table into the container.</summary>
public static class UiSystemRegistrator
{
    /// <summary>A missing asset counts as a table without rows.</summary>
    public static void Registrate(Container container) =>
        container.RegisterInstance(Assets.Load<UISystemModelKeeper>(UISystemModelKeeper.AssetPath) ?? new());
}
