/*
 * Asks the player about leaving when the character being led walks into the portal. OnTriggerEnter
 * filters the contact, remembers the character, opens the confirmation window and subscribes to
 * its cancel event. OnCancelButtonPressed then uses that remembered character and window. Only the
 * cancel answer is handled here.
 */
using Zarn.Tarvel2.Models;
using Zarn.UI;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A location's exit. It asks whether to go to the hub, and on "cancel" returns the player to the entry.</summary>
public class PortalController : EntityController<PortalModel>, ITriggerListener
{
    /// <summary>
    /// Kept from the contact until the answer. The character may be gone by then, hence the IfAlive
    /// check before it is moved.
    /// </summary>
    private PlayableCharController? _triggeredChar;
    /// <summary>
    /// The window subscribed to last. Unsubscribing has to go through this same object to have any
    /// effect.
    /// </summary>
    private ICancelButtonHandler? _goHubPopupWindow;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    [Dependency]
    public BaseUIController BaseUIController { get; set; } = null!;

    [Dependency]
    public LocationPositions LocationPositions { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (!UserInputController.IsInputTypeEnabled(UserInputType.PlayerSceneInteraction) || !IsReady(this)) return;
        if (BaseUIController.GetOpenedWindow(WindowId.LoaderScreen, nonHided: true).IsAlive()) return;
        if (other.Get<PlayableCharController>() is not { } character) return;
        // Other characters, and one still being initialised, pass through without raising the
        // question.
        if (character.EntityId != CurrentCharacterController.CurrentCharacterId || !IsReady(character)) return;

        _triggeredChar = character;
        Log.Info($"Portal is triggered. Portal name: {Name}. Portal position: {Node.Position}. "
            + $"Char name: {other.Name}. Char position: {other.Node.Position}");

        var window = BaseUIController.OpenWindow(WindowId.GoHUBConfirmScreen, checkForOpen: true, setAsLastOrFirstSibling: true);
        if (window is not ICancelButtonHandler question) return;

        // Entering again while the question is open must not make one "cancel" count twice.
        StopListening();
        _goHubPopupWindow = question;
        question.CancelButtonPressed += OnCancelButtonPressed;
    }

    private static bool IsReady(BaseEntityController entity) => entity is { IsInitialized: true, HasRuntimeInitialization: true };

    /// <summary>
    /// Does nothing when no window was ever stored, and removing a handler that is not attached is
    /// harmless, so repeated calls are fine.
    /// </summary>
    private void StopListening() => _goHubPopupWindow?.CancelButtonPressed -= OnCancelButtonPressed;

    private void OnCancelButtonPressed()
    {
        StopListening();
        // Find takes the first entry for the current scene. Without one the character stays where
        // it is and an error is logged.
        if (LocationPositions.IntialPositions.Find(point => point.SceneId == LocationController.CurrentSceneId) is { } entry)
            _triggeredChar.IfAlive()?.RunToPoint(entry.PointLocalPosition, isTeleport: true);
        else
            Log.Error("[Portal Controller] Can't find origin position for current location.");
    }
}
