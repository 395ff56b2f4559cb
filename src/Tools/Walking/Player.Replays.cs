using Zarn.Tarvel2.UI.Misc;
using Zarn.UI;

namespace Zarn.Tools.Walking;

// Going on with a script when nobody knows how far the game has got, or what has been left open.
public sealed partial class Player
{
    /// <summary>Longer than any window needs to come in, so that a step that means to use it gets there first.</summary>
    private const float StraySeconds = 3;

    /// <summary>Longer than any spoken line.</summary>
    private const float SilentLineSeconds = 30;

    private Replay? _replay;

    /// <summary>While a step waits, the player answers whatever stays in the way.</summary>
    internal bool Improvises { get; set; }

    /// <summary>Counts the script's own steps, not those within them.</summary>
    internal int StepsBegun { get; private set; }

    /// <summary>Plays a script leniently: a step that cannot be done is skipped. It ends in the frame in which it is told to.</summary>
    /// <param name="script">What to play.</param>
    /// <param name="firstStep">The steps before this one, counted from 0, are left out.</param>
    /// <param name="patience">The seconds that a step waits while nothing is going on.</param>
    /// <param name="isOver">Asked after every frame.</param>
    internal void PlayLeniently(Action<Player> script, int firstStep, float patience, Func<bool> isOver)
    {
        _replay = new(StepsBegun + firstStep, patience);
        run.FrameEnded += EndIfOver;
        try
        {
            script(this);
        }
        catch (ReplayOver)
        {
            // The only way out of the middle of a script.
        }
        finally
        {
            run.FrameEnded -= EndIfOver;
            _replay = null;
        }

        Lift();

        void EndIfOver()
        {
            if (isOver()) throw new ReplayOver();
        }
    }

    /// <summary>Lets the date move on until every character is awake.</summary>
    internal void TakeABreak() => run.Host.UtcNow += TimeSpan.FromHours(1);

    /// <summary>Waits until the player can act on the scene.</summary>
    internal void WaitForInput() =>
        Step("wait for the input", () => Await(() => Game.Obstacle ?? (Game.HearsTouches ? null : "no touch is heard"), 3 * Patience));

    private void Improvise(Stall stall, string reason)
    {
        var alert = SceneNode.Find(nameof(AlertBox));
        var window = Game?.Windows is [.., { WindowId: not WindowId.GameHUD } newest] ? newest : null;
        stall.Covered = alert is not null || window is not null ? stall.Covered + HeadlessHost.FrameTime : 0;
        stall.Talking = Game is { IsTalking: true } ? stall.Talking + HeadlessHost.FrameTime : 0;
        stall.Idle = alert is null && Game is { Obstacle: null } ? stall.Idle + HeadlessHost.FrameTime : 0;
        if (stall.Idle > _replay?.Patience) throw new WalkException(reason);
        if (stall is { Covered: < StraySeconds, Talking: < SilentLineSeconds }) return;

        stall.Covered = stall.Talking = 0;
        Improvises = false;
        try
        {
            Lift();
            if (alert is not null) TryPress(alert.GetAllInChildren<Button>()[^1]);
            else if (window is not null) Answer(window);
            else TryPress(FindControl("Skip"));
        }
        finally
        {
            Improvises = true;
        }
    }

    /// <summary>Agrees with a window where that leads on, and otherwise backs out of it.</summary>
    private void Answer(BaseWindow window)
    {
        options.Progress.WriteLine($"      (answer {window.WindowId})");
        if (Array.Exists(["confirmButton", "okButton", "closeBtn"], key => TryPress(AuthoredControl(window, key)))) return;

        // A sleeping character must be replaced, or waited for.
        var entries = window.Node.GetAllInChildren<CharacterHudInfo>();
        if (entries is []) Press(Key.Escape);
        else if (entries.Find(entry => entry is { IsAsleep: false, IsAvailable: true }) is { } awake) Choose(awake.CharacterId);
        else TakeABreak();
    }

    private bool TryPress(Control? control)
    {
        if (control is null || Aim.AtControl(control) is not { Obstacle: null } aim) return false;

        Click(aim.Pixel);
        return true;
    }

    private sealed record Replay(int LastSkippedStep, float Patience);

    /// <summary>For how many seconds one wait has seen the same thing.</summary>
    private sealed class Stall
    {
        public float Covered;
        public float Talking;
        public float Idle;
    }

    private sealed class ReplayOver : Exception;
}
