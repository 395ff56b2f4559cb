namespace Diorama;

/// <summary>An engine component that, while live, is advanced in a phase of its own, after every pending start step.</summary>
public abstract class PhasedComponent : Component
{
    private bool _isListed;

    private protected abstract FramePhase Phase { get; }

    private protected abstract void Advance();

    private protected sealed override void OnLiveChanged()
    {
        if (!IsLive || _isListed) return;

        _isListed = true;
        World.Current.Service<Rosters>().Of(Phase).Add(this);
    }

    private sealed class Rosters
    {
        private readonly Dictionary<FramePhase, List<PhasedComponent>> _byPhase = [];

        public List<PhasedComponent> Of(FramePhase phase)
        {
            if (_byPhase.TryGetValue(phase, out var known)) return known;

            List<PhasedComponent> roster = [];
            World.Current.Loop.On(phase, () => Run(roster));
            return _byPhase[phase] = roster;
        }

        private static void Run(List<PhasedComponent> roster)
        {
            // Those that join meanwhile wait for the next frame.
            var (lifecycle, count) = (Lifecycle.Current, roster.Count);
            for (var i = 0; i < count; i++)
            {
                lifecycle.RunStarts();
                if (roster[i].IsLive && !lifecycle.IsDoomed(roster[i])) Log.Guard(roster[i], static member => member.Advance());
            }

            roster.RemoveAll(static member => !(member._isListed = member.IsLive));
        }
    }
}
