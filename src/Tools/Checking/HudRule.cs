/*
 * Checks the buttons of the HUD and of the hub's exit, and the energy settings against the
 * characters that can be played. Buttons are read by their content keys through Authored, and one
 * that is not set is passed over.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.UI.GameHUD;
using Zarn.UI;

namespace Zarn.Tools.Checking;

/// <summary>No button leads away while the input is off or out of the tutorial, and energy runs under the HUD for long enough.</summary>
public sealed class HudRule : IContentRule
{
    /// <summary>How long a child takes over one place.</summary>
    private const float SecondsInAPlace = 5 * 60;

    public void Check(ContentPack pack)
    {
        foreach (var hud in pack.Assets<SceneNode>().Select(template => template.Get<GameHud>()).OfType<GameHud>()) CheckButtons(hud);
        foreach (var exit in pack.NodesInPlay.Select(node => node.Get<ExitHubView>()).OfType<ExitHubView>())
            CheckBlocker(exit.Authored<Button>("exitButton"));
        foreach (var config in pack.Assets<EnergyConfig>()) CheckEnergy(config);
    }

    private static void CheckButtons(GameHud hud)
    {
        // Both lead out of the place, so they must have a blocker and be hidden in the tutorial;
        // the settings button needs only the blocker.
        Button?[] waysOut = [hud.Authored<Button>("selectCharacterButton"), hud.Authored<Button>("goHubButton")];
        foreach (var button in waysOut.Append(hud.Authored<Button>("settingsButton"))) CheckBlocker(button);

        // An absent list counts as empty, and then both ways out are reported.
        var hidden = hud.Authored<SceneNode[]>("hideElementsAtTutor") ?? [];
        foreach (var button in waysOut.OfType<Button>())
        {
            // Hiding an ancestor of the button is as good as hiding the button itself.
            if (!hidden.Any(button.Node.IsSelfOrBelow)) button.Node.Fault("must be hidden in the tutorial");
        }
    }

    private static void CheckBlocker(Button? button)
    {
        if (button is not null && button.Get<OnSceneButtonBlocker>() is null) button.Node.Fault($"has no {nameof(OnSceneButtonBlocker)}");
    }

    private static void CheckEnergy(EnergyConfig config)
    {
        if (!config.NonPausedWindows.Contains(WindowId.GameHUD)) config.Origin?.Fault("the HUD must not pause energy");

        foreach (var kind in EntitySystemTools.GetEntitiesIDsByType(EntityType.PlaybleCharacter))
        {
            // A kind without an energy component counts as having 0. At 0.5 per second a place
            // costs 300 * 0.5 = 150, so 150 passes and 149 is a fault.
            var energy = EntitySystemTools.GetDataModelById(kind)?.Components.OfType<EnergyComponent>().FirstOrDefault()?.Energy ?? 0;
            if (energy < SecondsInAPlace * config.SpendEnergyPerSecond) config.Origin?.Fault($"{kind} tires before a place is played");
        }
    }
}
