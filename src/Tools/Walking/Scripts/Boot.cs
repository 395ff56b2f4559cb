/*
 * Walks a first start from the logos to quitting, then checks that a second start begins at home.
 * Play hands the same player to the Tutorial and Hub chapters on the way, so each step relies on
 * the place and windows that the one before it left.
 */
using EngineUi.Localization;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>A first start: logos, tutorial, settings, the way home and quitting; then a second start, which is at home.</summary>
public static class Boot
{
    public static void Play(Player player)
    {
        foreach (var logo in new[] { WindowId.VelkorLogo, WindowId.SoundUpscreen, WindowId.GameLogoScreenGameLogoScreen })
        {
            player.WaitFor(logo);
            player.Picture($"logo-{logo}");
        }

        player.WaitFor(SceneId.LOC_Tutorial);
        new Tutorial().Play(player);

        player.WaitUntil(() => player.Game.Obstacle is null);
        player.Press("settingsButton");
        player.WaitFor(WindowId.SettingsWindow);
        // Russian must come last: it is the language still set on quitting, and the check after
        // the restart expects it.
        foreach (var language in new[] { "English", "Russian" })
        {
            player.Press(language);
            player.Expect(Localization.TextLanguage == language);
            player.Picture($"settings-{language}");
        }

        player.Press("closeBtn");

        player.GoTo(SceneId.LOC_Hub);
        new Hub().Play(player);

        player.WaitUntil(() => player.Game.Obstacle is null);
        player.Press(Key.Escape);
        player.WaitFor(WindowId.ConfirmScreen);
        player.Picture("quit");
        player.Press("yesButton");
        player.Expect(player.HasQuit);

        player.Restart();
        // Expect looks once without waiting, so arrival is awaited before the place is checked.
        player.WaitUntil(() => player.Game.HasArrived);
        player.Expect(player.Game.Place == SceneId.LOC_Hub);
        player.Expect(Localization.TextLanguage == "Russian");
        player.Picture("hub-again");
    }
}
