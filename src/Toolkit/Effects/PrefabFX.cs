using Zarn.Engine.ObjectPool;
using Zarn.Generic.Extensions;

namespace Zarn.Engine;

/// <summary>A part of an effect that the effect player starts and stops, but does not wait for.</summary>
public interface IControlableFX
{
    bool IsPlaying { get; }

    void Play();

    void Stop(bool clear);
}

/// <summary>Plays everything at and below its node as one effect, and goes back to its pool when all of that has finished.</summary>
public class PrefabFX : Behaviour
{
    protected bool _isPlaying;

    private readonly List<ParticleSystem> _cachedParticleSystems = [];
    private readonly List<ClipPlayer> _cachedAnimations = [];
    private readonly List<Animator> _cachedAnimators = [];
    private readonly List<IControlableFX> _cachedFXs = [];

    /// <summary>The state that animators start in; when empty, each restarts the one it is in.</summary>
    [Authored] private string _animatorState = "";
    [Authored] private bool _autostart;
    private int _animatorStateId;
    private IPoolManager? _poolManager;

    public virtual event Action<PrefabFX>? FinishedPlaying;

    public bool IsPlaying => _isPlaying;

    public IEnumerable<Component> PlayingObjects =>
        _cachedAnimations.Where(IsRunning)
            .Concat<Component>(_cachedParticleSystems.Where(IsRunning))
            .Concat(_cachedAnimators.Where(IsMidState));

    public void Play(IPoolManager? poolManager = null) => Play(rescan: false, poolManager);

    /// <summary>Without a rescan it plays the parts that it found before.</summary>
    public void Play(bool rescan, IPoolManager? poolManager = null)
    {
        Node.SetActive(true);
        Collect(rescan);
        foreach (var particles in Living(_cachedParticleSystems)) particles.Play();
        foreach (var animation in Living(_cachedAnimations)) animation.Play();
        foreach (var effect in Living(_cachedFXs)) effect.Play();
        PlayAnimators(speedFactor: 1);
        (_isPlaying, _poolManager) = (true, poolManager);
    }

    /// <summary>Plays only the animations and animators. The factor multiplies their speed for good.</summary>
    public void Play(float speedFactor, IPoolManager? poolManager = null)
    {
        Collect(rescan: false);
        foreach (var animation in Living(_cachedAnimations))
        {
            foreach (var state in animation.States) state.Speed *= speedFactor;
            animation.Play();
        }

        PlayAnimators(speedFactor);
        (_isPlaying, _poolManager) = (true, poolManager);
    }

    /// <summary>Animations, and particles that are not cleared, run out first; only then has it finished.</summary>
    public void Stop(bool clear)
    {
        if (!_isPlaying) return;

        foreach (var particles in Living(_cachedParticleSystems))
        {
            particles.Stop();
            if (clear) particles.Clear();
        }

        foreach (var animator in Living(_cachedAnimators)) animator.Enabled = false;
        foreach (var effect in Living(_cachedFXs)) effect.Stop(clear);
        CheckCompletion();
    }

    protected override void OnStart()
    {
        if (_autostart) Play(_poolManager);
    }

    protected override void OnUpdate() => CheckCompletion();

    private static IEnumerable<T> Living<T>(List<T> parts) where T : class => parts.Where(part => part.IsAlive());

    private static bool IsRunning(ClipPlayer animation) => animation is { IsDestroyed: false, IsPlaying: true };

    private static bool IsRunning(ParticleSystem particles) => particles is { IsDestroyed: false, IsPlaying: true };

    private static bool IsRunning(Animator animator) =>
        animator is { IsDestroyed: false, Enabled: true } && animator.CurrentState() is { Loop: true } or { NormalizedTime: < 1 };

    private static bool IsMidState(Animator animator) => animator.IsAlive() && animator.CurrentState().NormalizedTime < 1;

    private void Collect(bool rescan)
    {
        Fill(_cachedParticleSystems);
        Fill(_cachedAnimations);
        Fill(_cachedFXs);
        Fill(_cachedAnimators);
        _animatorStateId = Animator.Hash(_animatorState);

        void Fill<T>(List<T> parts) where T : class
        {
            if (rescan) parts.Clear();
            if (parts.Count == 0) parts.AddRange(Node.GetAllInChildren<T>(includeInactive: true));
        }
    }

    private void PlayAnimators(float speedFactor)
    {
        foreach (var animator in Living(_cachedAnimators))
        {
            animator.Enabled = true;
            animator.Speed *= speedFactor;
            animator.Play(_animatorStateId != 0 ? _animatorStateId : animator.CurrentState().FullPathHash);
        }
    }

    private void CheckCompletion()
    {
        if (!_isPlaying) return;
        if (_cachedAnimations.Exists(IsRunning) || _cachedParticleSystems.Exists(IsRunning) || _cachedAnimators.Exists(IsRunning)) return;

        _isPlaying = false;
        if (_poolManager is { } pool && pool.IsObjectRegistered(Node))
        {
            pool.Push(Node, moveToHeap: true, moveToScrapyardLocation: false);
            _poolManager = null;
        }

        FinishedPlaying.Dispatch(this);
    }
}
