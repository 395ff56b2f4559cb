/*
 * Handles what the player can do from the HUD: choose a character, open the settings, go to the
 * hub or quit. OnOpenAction wires the buttons and hides the elements listed for the tutorial or
 * the hub, and OnCloseAction unwires the buttons. The hub button leads to OpenGoHubPopup, as does
 * the back button outside the hub and the tutorial; in those two scenes back asks whether to quit.
 * Windows opened from here answer through events, so _confirmExitWindow and _parentScreen keep
 * hold of them for the handlers to be taken off again.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.UI.Dialog;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tarvel2.UI.GameHUD;

/// <summary>The window under all others while a location is played: three buttons, the collect panel and the dialog panel.</summary>
public class GameHud : BaseWindow, IGameHud, ICharButtonContainer, IDialogViewContainer, ICollectPanelContainer
{
    private const int DebugTouch = 4;
    private const Key DebugKey = Key.F1;
    private const float DebugToggleInterval = 0.5f;
    private const SceneId LocTutor = SceneId.LOC_Tutorial;
    private const SceneId LocHub = SceneId.LOC_Hub;
    private const string ApplicationQuitLocKey = "EXIT_CONFIRM";
    private const WindowId SelectCharScreen = WindowId.CharactersScreen;
    private const WindowId SettingsWindow = WindowId.SettingsWindow;
    private const WindowId GoToHubPopup = WindowId.GoHUBConfirmScreen;

    [Authored] private CharButtonComponent _charButtonComponent = null!;
    [Authored] private Button _selectCharacterButton = null!;
    [Authored] private Button _settingsButton = null!;
    [Authored] private Button _goHubButton = null!;
    [Authored] private SceneNode[] _hideElementsAtTutor = [];
    [Authored] private SceneNode[] _hideElementsAtHub = [];
    [Authored] private CollectingItemPanel _collectingItemPanel = null!;
    [Authored] private DialogView _dialogView = null!;

    private ParentScreenWindow? _parentScreen;
    /// <summary>
    /// Set while a quit question waits for its answer; ConfirmCloseApplication opens no second one
    /// until it is null again.
    /// </summary>
    private YesNoWindow? _confirmExitWindow;
    private bool _isDebugPanelShowed;
    /// <summary>
    /// True for DebugToggleInterval after a toggle; OpenDebug ignores requests meanwhile.
    /// </summary>
    private bool _inputThresholdEnabled;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    [Dependency]
    public CollectItemsWrapper CollectItemsWrapper { get; set; } = null!;

    [Dependency]
    public GameSaveController GameSaveController { get; set; } = null!;

    public CharButtonComponent CharButton => _charButtonComponent;

    public IDialogView DialogView => _dialogView;

    public CollectingItemPanel CollectingItemPanel => _collectingItemPanel;

    /// <summary>
    /// The interface wants the panel as an ICollectPanel, so it needs an explicit member beside the
    /// public one, which gives the concrete type.
    /// </summary>
    ICollectPanel ICollectPanelContainer.CollectingItemPanel => _collectingItemPanel;

    /// <summary>
    /// The HUD is itself one of the open windows, so the list must hold exactly one entry and that
    /// must be this window. With the settings open above it there are two entries, and the press
    /// does nothing here.
    /// </summary>
    private bool AnswersBackButton =>
        UserInputController.IsInputTypeEnabled(UserInputType.SceneButtons)
        && !IsWindowHided && !IsWindowBlocked
        && LocationLoadedChecker.IsLocationLoaded()
        && BaseUIController.OpenedWindows is [var only] && only.WindowId == WindowId;

    public void OpenSelectCharWnd() => BaseUIController.OpenWindow<SelectCharacterWindow>(SelectCharScreen)?.OpenWithCurrentCharacter();

    public override void OnBackButtonAction()
    {
        if (!AnswersBackButton) return;

        if (LocationController.CurrentSceneId is LocHub or LocTutor) ConfirmCloseApplication();
        else OpenGoHubPopup();
    }

    protected override void OnOpenAction()
    {
        _selectCharacterButton.Clicked += OpenSelectCharWnd;
        _settingsButton.Clicked += OpenSettingsWindow;
        _goHubButton.Clicked += OpenGoHubPopup;
        IsWindowTriggerComponents = true;

        var needless = LocationController.CurrentSceneId switch
        {
            LocTutor => _hideElementsAtTutor,
            LocHub => _hideElementsAtHub,
            _ => [],
        };
        foreach (var element in needless) element.SetActive(false);
    }

    protected override void OnCloseAction()
    {
        // Without this, a HUD that is opened again would have two handlers on each button, and one
        // click would act twice.
        _selectCharacterButton.RemoveAllListeners();
        _settingsButton.RemoveAllListeners();
        _goHubButton.RemoveAllListeners();
    }

    protected override void OnUpdate()
    {
        if (App.IsDevelopment) OpenDebug();
    }

    private void ConfirmCloseApplication()
    {
        if (_confirmExitWindow is not null) return;

        // If no window comes back, the field stays null and the next back press tries again.
        // OnNoClick needs no handler, because closing the window is enough to drop the question.
        _confirmExitWindow = BaseUIController.OpenWindow<YesNoWindow>(WindowId.ConfirmScreen);
        _confirmExitWindow?.SetLocalizationKey(ApplicationQuitLocKey, []);
        _confirmExitWindow?.Closed += OnExitQuestionClosed;
        _confirmExitWindow?.OnYesClick += OnExitConfirmed;
    }

    private void OnExitConfirmed()
    {
        // YesNoWindow raises the answer before it closes, so the field is already null when the
        // closing reaches OnExitQuestionClosed, which then has nothing to do.
        _confirmExitWindow = null;
        App.Quit();
    }

    private void OnExitQuestionClosed()
    {
        _confirmExitWindow?.Closed -= OnExitQuestionClosed;
        _confirmExitWindow?.OnYesClick -= OnExitConfirmed;
        _confirmExitWindow = null;
    }

    private void OpenGoHubPopup()
    {
        // The popup repeats this test when OK is pressed, since a save or a collecting animation
        // can start while it is open.
        if (GoHubConfirmScreen.CanLeave(LocationLoadedChecker, CollectItemsWrapper, GameSaveController))
            BaseUIController.OpenWindow(GoToHubPopup, checkForOpen: true);
    }

    private void OpenSettingsWindow()
    {
        if (App.Manifest.Platform == Platform.IPhone)
        {
            // On an iPhone the settings lie behind the gate for adults, and open only when
            // OnAgeConfirmed receives true.
            _parentScreen = BaseUIController.OpenWindow<ParentScreenWindow>(WindowId.ParentScreen);
            _parentScreen?.AgeConfirmed += OnAgeConfirmed;
        }
        else
        {
            BaseUIController.OpenWindow(SettingsWindow);
        }
    }

    private void OnAgeConfirmed(bool isConfirmed)
    {
        // The gate raises its answer and then raises false as it closes. Leaving before anything
        // else means that after a true, which opens the settings, the false that follows is not
        // heard.
        _parentScreen?.AgeConfirmed -= OnAgeConfirmed;
        if (isConfirmed) BaseUIController.OpenWindow(SettingsWindow);
    }

    private void OpenDebug()
    {
        // The touch count is a state, not an event: four fingers held down ask again in every
        // frame. The threshold lets one request through per 0.5 s, so the panel does not flicker.
        var isAsked = Keyboard.WentDown(DebugKey) || InputQueue.Current.TouchCount >= DebugTouch;
        if (!isAsked || _inputThresholdEnabled) return;

        _inputThresholdEnabled = true;
        Timers.AfterReal(DebugToggleInterval, () => _inputThresholdEnabled = false);

        if (_isDebugPanelShowed) BaseUIController.GetOpenedWindow(WindowId.DebugWindow)?.Close();
        else BaseUIController.OpenWindow(WindowId.DebugWindow, checkForOpen: true);
        _isDebugPanelShowed = !_isDebugPanelShowed;
    }
}
