/*
 * Plays small controllers in a headless host and checks how animators move nodes, what they report
 * and in what order. The constructor writes the controller Creature, Spawn makes a node that uses
 * it, and most tests then set parameters, advance the host and read positions or the Heard list.
 * Report behaviours within the controller raise events, which Listener gathers in one list with
 * the clips' own events. Walker takes root motion over from the node. Parameters show their effect
 * only once the host advances.
 */
namespace Diorama.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(typeof(AnimatorTests));

    /// <summary>
    /// The shorthands turn "enter: Cross" into a Report with the id Cross, and "exit: Risen" into
    /// one that speaks on leaving. A state that names no clip, such as Idle or Run, plays the clip
    /// of its own name. The tests' expected numbers come from these values, so a change here shifts
    /// them.
    /// </summary>
    public AnimatorTests() => _host.Write("assets/Creature.yaml", """
        kind: AnimatorController
        shorthands:
          enter: {kind: Report, id: $1}
          exit: {kind: Report, id: $1, onExit: true}
        clips:
          Idle: {loop: 1, move.y Body: 1, turn.x Wing: wave 5}
          Run: {loop: 0.5, travel: 3, move.y Body: 3, events: {0: "Step:1", 0.5: "Step:2"}}
          Brief: {length: 0.4}
          Sit: {loop: 1, active Hat: false}
          Sway: {loop: 1, move.y Body: 10}
        states:
          Idle: {to: {Run: Run}}
          Run: {fade: 0.4, to: {Idle: not Run}}
          Cross: {clip: Sit, when: Mood > 1, enter: Cross, to: {Idle: Mood = 0 and end}}
        actions:
          Action1: {in: Brief, loop: Sit, out: Brief, enter: Sitting, exit: Risen}
          Action2: {clip: Brief, enter: Waving, exit: Waved}
        machines:
          Moods: {states: [Cross], enter: Moods}
        """);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACrossFadeBlendsOffsetsFromRestAndRootMotionFollowsTheClip()
    {
        var (animator, _) = Spawn("applyRootMotion: true");
        var body = animator.Node.Children[0];
        _host.Step();
        // Body rests at 5 and Idle adds 1: clips move a node from its rest, not to a fixed place.
        Assert.Equal(6, body.LocalPosition.Y, 4);

        animator.SetBool("Run", true);
        _host.Step(7);
        Assert.True(animator.CurrentState().IsName("Base Layer.Idle") && animator.NextState().IsName("Run"));
        // Halfway through the fade of 0.4 s, the offsets 1 of Idle and 3 of Run blend to 2, on top
        // of the rest at 5.
        Assert.Equal(7, body.LocalPosition.Y, 3);

        _host.Run(1);
        var before = animator.Node.Position;
        _host.Run(1);
        Assert.Equal(8, body.LocalPosition.Y, 4);
        // Run travels 3 units a second, not 3 a pass, which would give 6 here. Spawn turns the
        // node by 90 degrees, so its forward way is along X.
        Assert.True(Vector3.Distance(new(3, 0, 0), animator.Node.Position - before) < 1e-3f);
        // About 2.2 s of Run, at half a second a pass, make some 4.4 passes: the time counts on
        // over loops, and began with the fade.
        Assert.InRange(animator.CurrentState().NormalizedTime, 4.3f, 4.5f);
    }

    [Fact]
    public void AReceiverTakesRootMotionOverAndClipEventsComeOnceAPass()
    {
        var (animator, heard) = Spawn("applyRootMotion: true");
        var walker = animator.Node.Add<Walker>();
        animator.SetBool("Run", true);
        // Play enters Run at once. The Run parameter must be set as well, or the state's "not Run"
        // condition would lead back to Idle.
        animator.Play("Run");
        _host.Run(0.9f);

        Assert.Equal(Vector3.Zero, animator.Node.Position);
        Assert.Equal(3, walker.Speed, 3);
        // Event times are parts of a pass: in a clip of 0.5 s they fall at 0, 0.25, 0.5 and 0.75
        // s. The third pass would begin at 1 s, after this run ends.
        Assert.Equal(["Step:1", "Step:2", "Step:1", "Step:2"], heard);
    }

    [Fact]
    public void AnActionLoopsWhileHeldAndPlaysOutBeforeTheNextOneStarts()
    {
        var (animator, heard) = Spawn();
        var hat = animator.Node.FindDescendant("Hat")!;
        animator.SetTrigger("Action1");
        animator.SetBool("Action1Hold", true);
        // A trigger only asks for the action; its behaviours speak when the host next advances.
        Assert.Empty(heard);

        _host.Run(5);
        // Risen is missing even after 5 s, since the hold keeps the action in its Sit loop, which
        // also hides the hat.
        Assert.Equal(["Sitting"], heard);
        Assert.False(hat.IsActive);

        animator.SetBool("Action1Hold", false);
        animator.SetTrigger("Action2");
        _host.Run(3);
        // Action2 was asked for while Action1 still had to play its way out, so Risen must come
        // before Waving.
        Assert.Equal(["Sitting", "Risen", "Waving", "Waved"], heard);
        Assert.True(hat.IsActive && animator.CurrentState().IsName("Idle"));
    }

    [Fact]
    public void ValuesSetWhileDisabledAreKeptAndBehavioursStayItsOwn()
    {
        var (animator, heard) = Spawn("enabled: false");
        var (other, unheard) = Spawn();
        var behaviours = animator.GetBehaviours<Report>();
        animator.SetInteger("Mood", 2);
        _host.Run(1);
        Assert.Empty(heard);

        animator.Enabled = true;
        _host.Run(2.5f);
        animator.SetInteger("Mood", 0);
        _host.StepUntil(() => animator.NextState().IsName("Idle"));

        // Entering Cross also enters the machine Moods around it, which reports first, and leaving
        // for Idle reports the machine's exit.
        Assert.Equal(["Moods in", "Cross", "Moods out"], heard);
        // Mood drops to 0 at about 2.5 passes, but the condition also asks for "end", so Cross is
        // left only when its third pass is over.
        Assert.InRange(animator.CurrentState().NormalizedTime, 3, 3.05f);
        Assert.Empty(unheard);
        Assert.Equal(behaviours, animator.GetBehaviours<Report>());
        Assert.Empty(behaviours.Intersect(other.GetBehaviours<Report>()));
    }

    [Fact]
    public void AScriptThatABehaviourAddsStartsBeforeTheNextAnimatorReports()
    {
        var (first, _) = Spawn();
        var second = _host.Spawn("Animator: {controller: Creature}");
        // The handler runs in the middle of the step, while the first animator reports. The new
        // Listener subscribes in OnStart, so it hears Waving only if it is started before the
        // second animator's turn in that same step.
        first.GetBehaviours<Report>().Single(report => report.Id == "Waving").Heard += _ =>
        {
            second.Add<Listener>();
            second.Require<Animator>().SetTrigger("Action2");
        };
        first.SetTrigger("Action2");
        _host.Step();

        Assert.Equal(["Waving"], second.Require<Listener>().Heard);
    }

    [Fact]
    public void AnExtendingControllerReplacesClipsAndItsLayersAddOn()
    {
        var node = _host.Spawn("""
            Animator: {controller: {extends: Creature, clips: {Idle: {like: Idle, move.y Body: 2}}, layers: {Breath: Sway}}}
            children: [{name: Body}]
            """);
        var (plain, _) = Spawn();
        _host.Step();

        // This Body rests at 0: 2 from the replaced Idle and 10 from the Breath layer make 12. The
        // plain creature still gets 5 + 1, so extending leaves Creature itself unchanged.
        Assert.Equal((12, 6), (node.Children[0].LocalPosition.Y, plain.Node.Children[0].LocalPosition.Y));
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var node = _host.Spawn("{Animator: {controller: Creature}, Walker: , children: [{name: Body}, {name: Wing}]}");
        node.Require<Animator>().SetInteger("Mood", 2);
        _host.Spawn("{Animator: {controller: Creature}, children: [{name: Body}, {name: Wing}]}");
        // Lets states be entered and one-time allocations happen before the count starts.
        _host.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("states: {A: {to: {B: Go}}}", "no state \"B\"")]
    [InlineData("states: {A: {when: Go or Stop}}", "is no condition")]
    [InlineData("states: {A: {entre: X}}", "no such field or shorthand")]
    [InlineData("actions: {Action1: Missing}", "no AnimationClip")]
    [InlineData("clips: {A: {spin Body: 1}}", "cannot animate")]
    [InlineData("clips: {A: {move.y Body: wiggle 1}}", "no member \"wiggle\"")]
    public void AMistakeInAControllerIsAFault(string controller, string problem)
    {
        _host.Write("assets/Bad.yaml", $"kind: AnimatorController\n{controller}");
        Assets.Load<AnimatorController>("Bad");

        var fault = Assert.Single(ContentFaults.Found);
        Assert.Contains(problem, fault.Problem);
        // The kind takes the first line, so the faulty text stands on the second.
        Assert.Equal(2, fault.Line);
    }

    /// <summary>
    /// The settings are spliced into the Animator's map. The list returned is the live one, which
    /// fills as the host advances. There is no Wing here, though Idle turns one: a clip may name a
    /// node that is absent.
    /// </summary>
    private (Animator Animator, List<string> Heard) Spawn(string settings = "speed: 1")
    {
        var node = _host.Spawn($$"""
            turn: 90
            Animator: {controller: Creature, {{settings}}}
            Listener:
            children: [{name: Body, at: [0, 5, 0], children: [{name: Hat}]}]
            """);
        return (node.Require<Animator>(), node.Require<Listener>().Heard);
    }

    /// <summary>
    /// OnExit picks which of the two state callbacks speaks, so one Report never reports both. The
    /// machine callbacks ignore it and add "in" or "out" to the id.
    /// </summary>
    public sealed class Report : StateBehaviour
    {
        public event Action<string>? Heard;

        public string Id { get; set; } = "";
        public bool OnExit { get; set; }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
        {
            if (!OnExit) Heard?.Invoke(Id);
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
        {
            if (OnExit) Heard?.Invoke(Id);
        }

        public override void OnMachineEnter(Animator animator, int machinePathHash) => Heard?.Invoke($"{Id} in");

        public override void OnMachineExit(Animator animator, int machinePathHash) => Heard?.Invoke($"{Id} out");
    }

    public sealed class Listener : Behaviour, IClipEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void ReportEvent(string eventName) => Heard.Add(eventName);

        /// <summary>
        /// Each animator has behaviours of its own, so this hears only the one on its node, and
        /// nothing from before it started.
        /// </summary>
        protected override void OnStart() => Node.Require<Animator>().GetBehaviours<Report>().ForEach(report => report.Heard += Heard.Add);
    }

    public sealed class Walker : Component, IRootMotionReceiver
    {
        public float Speed { get; private set; }

        /// <summary>
        /// DeltaPosition is one frame's movement, so dividing by the frame's time gives units a
        /// second.
        /// </summary>
        public void OnRootMotion() => Speed = Node.Require<Animator>().DeltaPosition.Length() / Clock.Delta;
    }
}
