using System.Reflection;
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.UI.Misc;
using Zarn.UI;

namespace Zarn.Tools.Walking;

// Buttons, keys, and the ways from place to place that they open.
public sealed partial class Player
{
    /// <summary>Only for rehearsing a chapter alone: places are loaded directly, since no quest has opened the way.</summary>
    internal bool TakesShortcuts { get; set; }

    /// <summary>
    /// Presses a button, toggle or list. Name it by its key in the newest window's template ("yesButton"), by its node or its
    /// caption, or by the entity that shows it. A special-action point is walked to first.
    /// </summary>
    public void Press(string name) => Step($"press {name}", () =>
    {
        if (Game.Find(name)?.Get<SpecialActionController>() is not null) WalkTo(name);
        PressControl(() => FindControl(name));
    });

    public void Press(Key key) => Step($"press the {key} key", () =>
    {
        InputQueue.Current.KeyDown(key);
        run.Step();
        InputQueue.Current.KeyUp(key);
        Pass(0.3f);
    });

    /// <summary>Picks a character in the open selection window, and confirms.</summary>
    public void Choose(EntityIDs character) => Step($"choose {character}", () =>
    {
        TurnTo(character);
        Press("confirmButton");
        Await(() => Game.CharacterId == character ? null : "the character has not changed");
    });

    /// <summary>Brings a character to the front of the open selection window.</summary>
    public void TurnTo(EntityIDs character) => Step($"turn to {character}", () =>
    {
        WaitFor(WindowId.CharactersScreen);
        var ring = Game.Windows[^1].Node.GetInChildren<Carousel>()!;
        var entries = ring.Items.Select(item => item.GetInChildren<CharacterHudInfo>()!).ToList();

        // Those at the back hide behind the others, so the ring is turned one place at a time.
        for (var turns = 0; entries[ring.CurrentIndex].CharacterId != character; turns++)
        {
            if (turns == entries.Count) throw new WalkException("the character never comes to the front");
            PressControl(() => entries[(ring.CurrentIndex + 1) % entries.Count].Get<Button>());
            Await(() => ring.IsTurning ? "the ring keeps turning" : null);
        }
    });

    /// <summary>Goes to a place as a player does: home by the portal or the HUD's button, and out through the hub's exit.</summary>
    public void GoTo(SceneId place, EntityIDs character = EntityIDs.Quom) => Step($"go to {place}", () =>
    {
        Await(() => Game.HasArrived ? null : "no location has loaded");
        if (Game.Place == place) return;

        if (TakesShortcuts)
        {
            // Nobody leaves the tutorial before its frame-rate watch has started, and the game counts on that.
            Pass(2);
            Await(() => Game.Obstacle);
            Game.Controller.LoadLocation(place, character);
        }
        else
        {
            if (Game.Place != SceneId.LOC_Hub) GoHome();
            if (place != SceneId.LOC_Hub) LeaveHub(place, character);
        }

        WaitFor(place);
    });

    private static Control? AuthoredControl(BaseWindow window, string key)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = window.GetType(); type is not null; type = type.BaseType)
        {
            var field = type.GetFields(Own)
                .FirstOrDefault(each => each.Name.TrimStart('_').Equals(key, StringComparison.OrdinalIgnoreCase));
            if (field?.GetValue(window) is Control control) return control;
        }

        return null;
    }

    private void GoHome()
    {
        // The tutorial's HUD has no such button.
        if (Game.Place == SceneId.LOC_Tutorial)
        {
            WaitFor(nameof(EntityIDs.Portal), "Active");
            WalkTo(nameof(EntityIDs.Portal));
        }
        else
        {
            Await(() => Game.Obstacle);
            Press("goHubButton");
        }

        WaitFor(WindowId.GoHUBConfirmScreen);
        Press("okBtn");
        WaitFor(SceneId.LOC_Hub);
    }

    private void LeaveHub(SceneId place, EntityIDs character)
    {
        Await(() => Game.Obstacle);
        Await(() => SceneNode.FindComponents<ExitHubView>().Find(exit => exit.Scene == place) is { } exit
            ? Framing.Obstacle(exit.Node) is { } why ? $"the exit is not seen whole: {why}" : null
            : "there is no such exit");
        PressControl(() => SceneNode.FindComponents<ExitHubView>().Find(exit => exit.Scene == place)?.Node.GetInChildren<Button>());
        Choose(character);
    }

    private void PressControl(Func<Control?> find)
    {
        Click(AwaitAim(() => find() is { } control ? Aim.AtControl(control) : Aim.Missed("there is no such button")));
        Pass(0.3f);
    }

    private Control? FindControl(string name)
    {
        if (Game.Windows is [.., var newest] && AuthoredControl(newest, name) is { } authored) return authored;

        var controls = SceneNode.FindComponents<Control>();
        var nodes = GameView.Named(controls.Select(control => control.Node), name).ToHashSet();
        var matches = controls.FindAll(control => nodes.Contains(control.Node) || control.Node.GetInChildren<Text>()?.Value == name);
        return matches.Find(control => Aim.AtControl(control).Obstacle is null)
            ?? matches.FirstOrDefault()
            ?? Game.Find(name)?.GetInChildren<Control>();
    }
}
