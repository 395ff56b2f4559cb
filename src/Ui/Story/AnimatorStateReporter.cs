namespace Zarn.Tarvel2.AnimationEvents;

/// <summary>Hears the reporters in the states of the animator on its own node.</summary>
public interface IAnimatorReportReceiver
{
    void Report(AnimatorStateReportParams report);
}

/// <summary>A state was entered or left.</summary>
public readonly record struct AnimatorStateReportParams(
    Animator Animator, AnimatorStateInfo StateInfo, int LayerIndex, string Message, bool IsStateExit, bool IsStateEnter)
{
    /// <summary>The message by which a screen's animation says that it is over.</summary>
    internal bool IsEnd => string.Equals(Message, "end", StringComparison.OrdinalIgnoreCase);
}

/// <summary>Sends a message to the receiver beside the animator when its state is entered or left.</summary>
public class AnimatorStateReporter : StateBehaviour
{
    public string message = "";
    public bool reportOnEnter;
    public bool reportOnExit;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (reportOnEnter) Send(new(animator, state, layer, message, IsStateExit: false, IsStateEnter: true));
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (reportOnExit) Send(new(animator, state, layer, message, IsStateExit: true, IsStateEnter: false));
    }

    private static void Send(AnimatorStateReportParams report) => report.Animator.Node.Get<IAnimatorReportReceiver>()?.Report(report);
}
