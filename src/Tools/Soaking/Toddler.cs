using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>Taps everything, leaves in the middle and switches the machine off; now and then it also gets on with the story.</summary>
internal sealed class Toddler(Player player, GameRun run, Story story, Random random)
{
    private const int SecondFinger = -1;

    private static readonly Resolution[] _sizes = [new(1280, 720), new(1024, 768), new(2560, 1080), new(600, 900), new(320, 200)];

    private (int Weight, Action Act)[] Whims =>
    [
        (12, TapAnywhere), (14, TapAThing), (22, PressAButton), (10, Hold), (6, Swipe), (3, Pinch), (5, PressEscape), (5, Stare),
        (14, PlayOn), (2, Resize), (2, Minimise), (3, SlowTheDisk), (1, SwitchOff), (1, Tire),
    ];

    /// <summary>Leaves the window and the disk as they were.</summary>
    public void Play(TimeSpan time)
    {
        var (end, size) = (run.Played + time, new Resolution(Screen.Width, Screen.Height));

        // Each child has its own favourites, so that what is rare for most is common for some.
        Action[] whims = [.. Whims.SelectMany(whim => Enumerable.Repeat(whim.Act, whim.Weight * Pick([1, 1, 3, 9])))];
        while (run.Played < end)
        {
            Pick(whims)();
            player.Pass(Between(0.03f, 0.4f));
            if (player.HasQuit) player.Restart();
        }

        run.Host.HoldsWorker = false;
        Screen.Resize(size.Width, size.Height);
    }

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private Vector2 AnyPixel() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private void TapAnywhere() => Tap("anywhere", AnyPixel());

    private void TapAThing() => TapOneOf(SceneNode.FindComponents<Collider>().Select(each => (each.Node, Aim.AtThing(each.Node))));

    private void PressAButton() => TapOneOf(SceneNode.FindComponents<Control>().Select(each => (each.Node, Aim.AtControl(each))));

    private void TapOneOf(IEnumerable<(SceneNode Node, Aim Aim)> targets)
    {
        if (targets.Where(target => target.Aim.Obstacle is null).ToList() is not [_, ..] inReach) return;

        var (node, aim) = Pick(inReach);
        Tap(node.Path, aim.Pixel);
    }

    private void Tap(string what, Vector2 pixel)
    {
        var times = Pick([1, 1, 1, 2, 5]);
        player.Announce($"tap {what} {times} times");
        for (var i = 0; i < times; i++)
        {
            player.Click(pixel);
            player.Pass(Between(0, 0.15f));
        }
    }

    private void Hold()
    {
        player.Announce("hold");
        var pixel = AnyPixel();
        player.Slide(pixel, Vector2.Lerp(pixel, AnyPixel(), 0.3f), Between(0.5f, 4));
        player.Lift();
    }

    private void Swipe()
    {
        player.Announce("swipe");
        player.Slide(AnyPixel(), AnyPixel(), Between(0.05f, 0.4f));
        player.Lift();
    }

    /// <summary>One finger rests while the other does something else.</summary>
    private void Pinch()
    {
        var pixel = AnyPixel();
        InputQueue.Current.PointerDown(SecondFinger, pixel);
        Pick<Action>([Swipe, Hold, PressAButton, TapAThing])();
        InputQueue.Current.PointerUp(SecondFinger, pixel);
    }

    private void PressEscape() => player.Press(Key.Escape);

    private void Stare() => player.Wait(Between(0.5f, 4));

    private void PlayOn()
    {
        run.Host.HoldsWorker = false;
        var end = run.Played + TimeSpan.FromSeconds(Between(1, 20));
        story.PlayOn(player, isOver: () => run.Played > end);
    }

    private void Resize()
    {
        var size = Pick([_sizes[0], Pick(_sizes)]);
        player.Announce($"resize to {size}");
        Screen.Resize(size.Width, size.Height);
    }

    private void Minimise()
    {
        player.Announce("minimise");
        player.Touch(AnyPixel());
        run.Host.World.SetPaused(true);
        InputQueue.Current.CancelAll();
        run.Host.UtcNow += TimeSpan.FromSeconds(Between(1, 600));
        run.Host.World.SetPaused(false);
        player.Lift();
    }

    /// <summary>A save stays under way until the next time, or until the story goes on.</summary>
    private void SlowTheDisk() => run.Host.HoldsWorker = !run.Host.HoldsWorker;

    /// <summary>Stands for the quarter of an hour that it takes, which is longer than the whole game of a toddler.</summary>
    private void Tire()
    {
        player.Announce("tire the character");
        if (player.Game.HasArrived) player.Game.Energy.RemoveEnergyFromCurCharacter(int.MaxValue);
    }

    private void SwitchOff() => player.Restart(isKilled: random.Next(2) == 0);
}
