using System.Runtime.ExceptionServices;

namespace Diorama;

/// <summary>Holds the world's root nodes and takes their components through creation, the frame and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly StepList _starts;
    private readonly StepList[] _frameSteps;
    private readonly Queue<Action> _destructions = [];
    private long _serial;

    public Lifecycle()
    {
        _starts = new(this, FrameSteps.Start);
        StepList fixedUpdates = new(this, FrameSteps.FixedUpdate);
        StepList updates = new(this, FrameSteps.Update), late = new(this, FrameSteps.LateUpdate);
        _frameSteps = [fixedUpdates, updates, late];

        var loop = World.Current.Loop;
        loop.On(FramePhase.Start, RunStarts);
        loop.On(FramePhase.FixedUpdate, fixedUpdates.Run);
        loop.On(FramePhase.Update, updates.Run);
        loop.On(FramePhase.LateStart, RunStarts);
        loop.On(FramePhase.LateUpdate, late.Run);
        loop.On(FramePhase.Destruction, RunDestructions);
        loop.On(FramePhase.FinalDestruction, RunDestructions);
    }

    public static Lifecycle Current => World.Current.Service<Lifecycle>();

    public List<SceneNode> Roots { get; } = [];

    /// <summary>
    /// Creates and enables components that appear together: by creation order, and within one order all creation steps
    /// before any enable step. Every component gets its turn even when one throws; the first exception may be passed on.
    /// </summary>
    public static void Awaken(IEnumerable<Component> components, bool passExceptionOn)
    {
        ExceptionDispatchInfo? failure = null;
        foreach (var group in components.GroupBy(component => component.Order).OrderBy(group => group.Key))
        {
            foreach (var component in group) Try(component.Create);
            foreach (var component in group) Try(component.SyncLive);
        }

        failure?.Throw();

        void Try(Action step)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                if (passExceptionOn && failure is null) failure = ExceptionDispatchInfo.Capture(exception);
                else Log.Exception(exception);
            }
        }
    }

    public long NextSerial() => ++_serial;

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted) _starts.Add(behaviour);

        var steps = behaviour.Steps;
        foreach (var list in _frameSteps)
        {
            if (steps.HasFlag(list.Step)) list.Add(behaviour);
        }
    }

    public void DestroyLater(Action destroy) => _destructions.Enqueue(destroy);

    /// <summary>As <see cref="Component.IsDoomed"/>, without climbing the tree in the many frames that destroy nothing.</summary>
    public bool IsDoomed(Component component) => _destructions.Count > 0 && component.IsDoomed;

    public void DestroyRoots(bool includeKept)
    {
        SceneNode.DestroyTogether([.. Roots.Where(root => includeKept || !root.IsKeptAcrossScenes)]);
    }

    public void AnnouncePause(bool paused)
    {
        if (paused) Announce(behaviour => behaviour.Focus(false));
        Announce(behaviour => behaviour.Pause(paused));
        if (!paused) Announce(behaviour => behaviour.Focus(true));
    }

    public void AnnounceQuit() => Announce(behaviour => behaviour.Quit());

    private static void Announce(Action<Behaviour> news) => SceneNode.SendToAll<Behaviour>(behaviour => Log.Guard(behaviour, news));

    public void RunStarts()
    {
        // A start step may add components, and theirs also come before any update.
        while (_starts.HasNewcomers) _starts.Run();
    }

    private void RunDestructions()
    {
        while (_destructions.TryDequeue(out var destroy)) destroy();
    }

    /// <summary>The live behaviours that take one step, in creation order and then in the order they were attached.</summary>
    private sealed class StepList(Lifecycle owner, FrameSteps step)
    {
        private readonly List<Behaviour> _members = [];
        private readonly List<Behaviour> _newcomers = [];

        public FrameSteps Step => step;

        public bool HasNewcomers => _newcomers.Count > 0;

        public void Add(Behaviour behaviour)
        {
            if (behaviour.Listed.HasFlag(step)) return;

            behaviour.Listed |= step;
            _newcomers.Add(behaviour);
        }

        public void Run()
        {
            AdmitNewcomers();
            var isStart = step == FrameSteps.Start;
            var kept = 0;
            for (var i = 0; i < _members.Count; i++)
            {
                var behaviour = _members[i];
                if (behaviour.IsLive && behaviour.HasStarted != isStart && !owner.IsDoomed(behaviour))
                    Log.Guard((behaviour, step), static call => call.behaviour.Run(call.step));

                if (behaviour.IsLive && !isStart) _members[kept++] = behaviour;
                else behaviour.Listed &= ~step;
            }

            _members.RemoveRange(kept, _members.Count - kept);
        }

        private void AdmitNewcomers()
        {
            if (!HasNewcomers) return;

            _members.AddRange(_newcomers);
            _newcomers.Clear();
            _members.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        }
    }
}
