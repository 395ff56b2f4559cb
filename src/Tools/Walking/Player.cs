using System.Diagnostics;
using System.IO;
using System.Runtime.CompilerServices;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking;

/// <summary>
/// Plays the game as a child does: it looks at the world to aim, but acts only through pointer and key events. Each step waits
/// for its moment, and fails with the reason when that does not come.
/// </summary>
public sealed partial class Player(GameRun run, WalkOptions options)
{
    /// <summary>The seconds of game time that a step waits, unless told otherwise.</summary>
    public const float Patience = 60;

    private string _step = "start";
    private int _depth;
    private Vector2? _finger;

    /// <summary>What can be seen of the game. Keep nothing from it across steps: the game may have been restarted.</summary>
    public GameView Game { get; private set; } = null!;

    /// <summary>Starts the game, runs a script, and closes the game.</summary>
    /// <exception cref="WalkException">With the step, its line in the script, the reason and where things stood.</exception>
    public void Play(Action<Player> script)
    {
        try
        {
            run.Start();
            Attach();
            script(this);
            run.Close();
        }
        catch (WalkException failure)
        {
            var line = new StackTrace(failure, fNeedFileInfo: true).GetFrames().FirstOrDefault(IsOfScript);
            var where = line is null ? "" : $"{Path.GetFileName(line.GetFileName())}:{line.GetFileLineNumber()}: ";
            var isRunning = Game is not null && GameView.Find() is not null;
            if (isRunning) run.TakePicture("failure");
            string[] report = [$"{where}{_step}: {failure.Message}", .. isRunning ? Game!.Describe() : []];
            throw new WalkException(string.Join("\n  ", report), failure);
        }

        static bool IsOfScript(StackFrame frame) => frame.GetMethod()?.DeclaringType?.Namespace != typeof(Player).Namespace;
    }

    public void Wait(float seconds) => Step($"wait {seconds} s", () => Pass(seconds));

    public void WaitUntil(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Step($"wait until {what}", () => Await(() => condition() ? null : "it has not happened", seconds));

    /// <summary>Waits until a quest stands at a checkpoint. One that it leaves for the next without the player may be missed.</summary>
    public void WaitFor(QuestStages stage)
    {
        var quest = Enum.Parse<QuestIDs>(stage.ToString().Split('_')[0]);
        Step($"wait for {stage}", () => Await(() => Game.StageOf(quest) == stage ? null : $"the quest is at {Game.StageOf(quest)}"));
    }

    /// <summary>Waits until a window is open, and gives it a moment to come in.</summary>
    public void WaitFor(WindowId window) => Step($"wait for {window}", () =>
    {
        Await(() => Game.IsOpen(window) ? null : "it is not open");
        Pass(0.8f);
    });

    /// <summary>Waits until a location has loaded and can be seen.</summary>
    public void WaitFor(SceneId place) =>
        Step($"wait for {place}", () => Await(() => Game.Place == place && Game.HasArrived ? null : "it has not loaded"));

    /// <summary>Waits until an entity is in a state, named without its kind.</summary>
    public void WaitFor(string entity, string state) => Step($"wait for {entity} to be in {state}", () =>
        Await(() => Game.StateOf(entity) is var now && now == state ? null : $"its state is {now ?? "unknown"}"));

    /// <summary>Waits for a dialog and hears it out, taking a picture of its first line if one is named.</summary>
    public void Listen(string? picture = null) => Step("listen", () =>
    {
        Await(() => Game.IsTalking ? null : "nobody speaks");
        Pass(0.7f);
        AwaitSpeakerInView();
        if (picture is not null) run.TakePicture(picture);
        Await(() => Game.IsTalking ? "the line does not end; has it a voice?" : null);
    });

    /// <summary>Takes a picture, if the run is in a window that keeps them.</summary>
    public void Picture(string name) => run.TakePicture(name);

    /// <summary>From now on, takes a picture of each window the first time that it has been in front long enough to come in.</summary>
    public void PictureEachWindow()
    {
        const float ComingInSeconds = 0.7f;
        if (options.ShotsDirectory is null) return;

        Dictionary<WindowId, float> secondsInFront = [];
        run.FrameEnded += () =>
        {
            if (Game?.Windows is not [.., var newest]) return;

            // The loader stays over what opens after it.
            var window = Game.IsOpen(WindowId.LoaderScreen) ? WindowId.LoaderScreen : newest.WindowId;
            var before = secondsInFront.GetValueOrDefault(window);
            var now = secondsInFront[window] = before + HeadlessHost.FrameTime;
            if (before < ComingInSeconds && now >= ComingInSeconds) run.TakePicture($"window-{window}");
        };
    }

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        _step = $"expect {what}";
        if (!condition && _replay is null) throw new WalkException("it is not so");
    }

    /// <summary>Names what the player does next, in the progress and in a failure.</summary>
    internal void Announce(string what)
    {
        _step = what;
        options.Progress.WriteLine($@"{run.Played:mm\:ss} {what}");
    }

    /// <summary>Runs a step. One that a restart breaks off is begun again, once the player is back where it was.</summary>
    private void Step(string what, Action act)
    {
        if (_depth > 0)
        {
            act();
            return;
        }

        if (++StepsBegun <= _replay?.LastSkippedStep) return;

        Announce(what);
        _depth++;
        try
        {
            do _step = what;
            while (!TryUnbroken(act));
        }
        catch (WalkException miss) when (_replay is not null && !run.HasErred)
        {
            options.Progress.WriteLine($"      (skipped: {miss.Message})");
            Lift();
            run.Step();
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>Lets frames pass until there is no obstacle, and fails with the last one when the time is up.</summary>
    private void Await(Func<string?> obstacle, float seconds = Patience)
    {
        var deadline = run.Played + TimeSpan.FromSeconds(seconds);
        var stall = new Stall();
        BreakOffIfRestartIsDue();
        while (obstacle() is { } reason)
        {
            if (run.Played > deadline) throw new WalkException($"{reason}, after {seconds} s");
            run.Step();
            BreakOffIfRestartIsDue();
            if (Improvises) Improvise(stall, reason);
        }
    }

    /// <summary>
    /// Whoever speaks in the hub is seen whole, above the panel, before the line is over. Elsewhere the view follows the
    /// player, and a kind of speaker may stand at several places, only one of which says the line.
    /// </summary>
    private void AwaitSpeakerInView()
    {
        if (Game.Place != SceneId.LOC_Hub) return;

        string? fault = null;
        Await(() => Game.IsTalking && Framing.Speaker() is { } speaker && Game.Find(speaker.ToString()) is { } node
            ? fault = Framing.Obstacle(node) is { } why ? $"{speaker}, who speaks, is not seen whole at \"{node.Path}\": {why}" : null
            : null);
        if (fault is not null) throw new WalkException(fault);
    }

    private SceneNode AwaitThing(string name)
    {
        Await(() => Game.Obstacle ?? (Game.Find(name) is null ? "there is no such thing here" : null));
        return Game.Find(name)!;
    }

    private Vector2 AwaitAim(Func<Aim> look)
    {
        Aim aim = default;
        Await(() => (aim = look()).Obstacle);
        return aim.Pixel;
    }

    internal void Pass(float seconds)
    {
        for (var frames = MathF.Round(seconds / HeadlessHost.FrameTime); frames > 0; frames--) run.Step();
    }

    /// <summary>Puts the finger down or moves it, for one frame.</summary>
    internal void Touch(Vector2 pixel)
    {
        if (_finger is null) InputQueue.Current.PointerDown(InputQueue.Mouse, pixel);
        else InputQueue.Current.PointerMove(InputQueue.Mouse, pixel);
        _finger = pixel;
        run.Step();
    }

    internal void Lift()
    {
        if (_finger is not { } pixel) return;

        InputQueue.Current.PointerUp(InputQueue.Mouse, pixel);
        _finger = null;
        run.Step();
    }

    internal void Click(Vector2 pixel)
    {
        Touch(pixel);
        Lift();
    }

    internal void Slide(Vector2 from, Vector2 to, float seconds)
    {
        var frames = Math.Max(1, MathF.Round(seconds / HeadlessHost.FrameTime));
        for (var i = 0; i <= frames; i++) Touch(Vector2.Lerp(from, to, i / frames));
    }
}
