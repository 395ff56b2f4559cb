namespace Zarn.EntitySystem.Extensions;

/// <summary>
/// Reports one moment of an animator state, once in each loop. Loops that a long frame skipped are reported one an update.
/// </summary>
public class AnimationTimeEventBehaviour : StateBehaviour
{
    [Authored] private string _animatorBehaviourId = "";

    /// <summary>A fraction of the state's length or, when not normalized, seconds.</summary>
    [Authored] private float _inputTime = 0;
    [Authored] private bool _isNormalized = true;

    private int _nextTriggerLoop;

    public event Action<AnimationTimeEventBehaviour>? AnimationTimeEvent;

    /// <summary>The name by which scripts pick it.</summary>
    public string AnimatorBehaviourId => _animatorBehaviourId;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => _nextTriggerLoop = 0;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        // The time of a clip that plays once runs on while its last pose is held or fades out, but no second loop comes.
        if (!state.Loop && _nextTriggerLoop > 0) return;

        var threshold = _isNormalized ? _inputTime : _inputTime / state.Length;
        if (state.NormalizedTime >= threshold + _nextTriggerLoop)
        {
            Log.GuardEach(AnimationTimeEvent, this);
            _nextTriggerLoop++;
        }
    }
}
