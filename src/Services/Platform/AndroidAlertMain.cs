namespace Zarn;

/// <summary>Shows an alert with one to three buttons, and turns the one that was pressed into an event.</summary>
public sealed class AndroidAlertMain : Behaviour
{
    /// <summary>The class that shows the alerts on Android; on a desktop the engine's alert box stands in for it.</summary>
    public const string PackageClassName = "com.orpel.AlertManager";

    private const string NodeName = "AndroidAlert";

    public event Action? OkButtonPressed;

    public event Action? CancelButtonPressed;

    public event Action? NeutralButtonPressed;

    /// <summary>Made at need. It goes with the scene, and its handlers with it.</summary>
    public static AndroidAlertMain Instance => (SceneNode.Find(NodeName) ?? new SceneNode(NodeName)).GetOrAdd<AndroidAlertMain>();

    public void ShowAlertOk(string title, string message, string buttonText) => AlertBox.Show(title, message, [buttonText], Answer);

    public void ShowAlertOkCancel(string title, string message, string okText, string cancelText) =>
        AlertBox.Show(title, message, [okText, cancelText], Answer);

    public void ShowAlertOkCancelNeutral(string title, string message, string okText, string cancelText, string neutralText) =>
        AlertBox.Show(title, message, [okText, cancelText, neutralText], Answer);

    public void OnOkButtonPressed() => OkButtonPressed?.Invoke();

    public void OnCancelButtonPressed() => CancelButtonPressed?.Invoke();

    public void OnNeutralButtonPressed() => NeutralButtonPressed?.Invoke();

    private static void Answer(int button) => SceneNode.Find(NodeName)?.Send<AndroidAlertMain>(button switch
    {
        0 => alert => alert.OnOkButtonPressed(),
        1 => alert => alert.OnCancelButtonPressed(),
        _ => alert => alert.OnNeutralButtonPressed(),
    });
}
