/*
 * Takes the player from a location to the hub once they confirm. OK starts a short timer, after
 * which Leave loads the hub and closes the window; cancel and the back button share
 * OnCancelAction, which tells the listeners before it closes. CanLeave is tested at the press and
 * again when the timer fires, and GameHud uses the same test before it opens this window.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Wrappers;

namespace Zarn.UI;

/// <summary>Asks whether to go back to the hub. While the location cannot be left, OK does nothing and may be pressed again.</summary>
public class GoHubConfirmScreen : BaseWindow, ICancelButtonHandler, IOkButtonHandler
{
    private const SceneId HubSceneId = SceneId.LOC_Hub;
    private const float LeaveDelay = 0.2f;

    [Authored] private Button _okBtn = null!;
    [Authored] private Button _cancelBtn = null!;

    public event Action? CancelButtonPressed;

    /// <summary>Never raised.</summary>
    public event Action? OkButtonPressed
    {
        add { }
        remove { }
    }

    [Dependency]
    public GameController GameController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    [Dependency]
    public CollectItemsWrapper CollectItemsWrapper { get; set; } = null!;

    [Dependency]
    public GameSaveController GameSaveController { get; set; } = null!;

    private bool CanLeaveNow => CanLeave(LocationLoadedChecker, CollectItemsWrapper, GameSaveController);

    public void OnCancelAction()
    {
        CancelButtonPressed?.Invoke();
        Close();
    }

    public void OnOkAction()
    {
        if (CanLeaveNow) Timers.After(LeaveDelay, Leave);
    }

    public override void OnBackButtonAction() => OnCancelAction();

    internal static bool CanLeave(ILocationLoadedChecker location, CollectItemsWrapper collecting, GameSaveController saves) =>
        location.IsLocationLoaded() && !collecting.CollectionAnimationIsPlaying && !saves.IsCurrentlySaving;

    protected override void OnOpenAction()
    {
        _okBtn.Clicked += OnOkAction;
        _cancelBtn.Clicked += OnCancelAction;
    }

    protected override void OnCloseAction()
    {
        _okBtn.RemoveAllListeners();
        _cancelBtn.RemoveAllListeners();
    }

    private void Leave()
    {
        // In the 0.2 s since the press the window may have been cancelled or a save may have
        // begun. Two quick presses start two timers: the first closes the window, and the second
        // stops here on IsClosed.
        if (IsClosed || !CanLeaveNow) return;

        GameController.LoadLocation(HubSceneId);
        Close();
    }
}
