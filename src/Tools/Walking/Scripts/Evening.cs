/*
 * Stays in Holmoles as Quom until the tired screen opens, goes on as Vavi, then looks into the
 * settings and quits from the hub.
 */
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>After the story: a visit so long that Quom falls asleep and Vavi takes over; then the settings, and goodbye.</summary>
public static class Evening
{
    /// <summary>
    /// In seconds of game time: 20 * 60 = 1200, twenty times the default Patience of 60. It is only
    /// a limit, as the wait ends once the tired screen is open.
    /// </summary>
    private const float LongerThanAnyoneStaysAwake = 20 * 60;

    public static void Play(Player player)
    {
        player.GoTo(SceneId.LOC_Holmoles, EntityIDs.Quom);
        player.WaitUntil(() => player.Game.IsOpen(WindowId.TiredScreen), LongerThanAnyoneStaysAwake);
        player.Wait(1);
        player.Press("okButton");
        player.WaitFor(WindowId.CharactersScreen);
        player.Picture("evening-quom-sleeps");
        player.Choose(EntityIDs.Vavi);
        player.WalkTo("holmoles-village");
        player.Picture("evening-vavi-goes-on");

        player.Press("settingsButton");
        player.WaitFor(WindowId.SettingsWindow);
        player.Press("closeBtn");
        player.GoTo(SceneId.LOC_Hub);

        player.WaitUntil(() => player.Game.Obstacle is null);
        player.Press(Key.Escape);
        player.WaitFor(WindowId.ConfirmScreen);
        player.Press("yesButton");
        player.Expect(player.HasQuit);
    }
}
