/*
 * Lets the player choose a character on a carousel and make it the current one. An Open method or
 * a click on an entry turns the carousel, whose callback reaches SelectCharacter; that stores the
 * entry and derives the state which UpdateUi draws. The timer, the confirmation and the later
 * refreshes all work on that stored entry. Whether the window may be closed outside the hub
 * depends instead on the current character and on whether anyone is ready to go. Listeners are
 * added on opening and removed on closing.
 */
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.UI.Misc;
using Zarn.UI;

namespace Zarn.Tarvel2.UI.GameHUD;

/// <summary>Lets the player pick who walks the location. Opening selects nobody: follow it with one of the Open methods.</summary>
public class SelectCharacterWindow : ClosableBaseWindow, ISelectCharacterWindow
{
    public const SceneId HubSceneId = SceneId.LOC_Hub;
    public const SceneId TutorSceneId = SceneId.LOC_Tutorial;

    private const WindowId GoToHubPopup = WindowId.GoHUBConfirmScreen;
    private const WindowId AlertPopup = WindowId.AlertWindow;
    private const string BixAlertLocKey = "BIX_ALERT";
    private const float RefreshDelay = 1.2f;

    /// <summary>In the order in which one is picked for a sleeping character.</summary>
    [Authored] private CharacterHudInfo[] _selectCharButtons = [];
    [Authored] private Button _sleepButton = null!;
    [Authored] private Button _confirmButton = null!;
    [Authored] private Button _bixInfoButton = null!;
    [Authored] private Button _goHubButton = null!;
    [Authored] private Image _centralChar = null!;
    [Authored] private Carousel _carousel = null!;
    [Authored] private Text _timer = null!;

    /// <summary>
    /// Set only from the carousel's callback. Until the first one it is null, and then confirming
    /// and SelectAgain do nothing.
    /// </summary>
    private CharacterHudInfo? _currentSelectedChar;
    private bool _isTimerActive;

    public event Action<EntityIDs>? CharacterConfirm;

    /// <summary>
    /// IsActive marks the character who already walks this location, so neither the confirm, the
    /// sleep nor the info button is shown for it.
    /// </summary>
    public enum UiState { IsActive = 0, IsSleep = 1, IsReadyToSelect = 2, IsBixInfo = 4 }

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public EnergyController EnergyController { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public EnergyBreaker EnergyBreaker { get; set; } = null!;

    private bool IsInHub => LocationController.CurrentSceneId == HubSceneId;

    private CharacterHudInfo? CurrentEntry => EntryOf(CurrentCharacterController.CurrentCharacterId);

    /// <summary>
    /// Takes the first match in array order: with entries asleep, locked and awake, in that order,
    /// the third is found. It is null when nobody can go.
    /// </summary>
    private CharacterHudInfo? FirstReadyEntry => Array.Find(_selectCharButtons, entry => entry is { IsAsleep: false, IsAvailable: true });

    public void OpenWithCurrentCharacter() => OpenWithCharacter(CurrentCharacterController.CurrentCharacterId);

    /// <summary>Shows the current character, or, if it sleeps, the first who can go in its place.</summary>
    public void OpenWithAutoCharSelection()
    {
        if (CurrentEntry is not { } current)
        {
            Log.Error("[SelectCharacterWindow] char is null");
            return;
        }

        // With nobody ready, the sleeping character stays selected, and its timer is shown.
        var entry = current.IsAsleep ? FirstReadyEntry ?? current : current;
        OpenWithCharacter(entry.CharacterId);
    }

    public void OpenWithCharacter(EntityIDs characterId)
    {
        // An id without an entry changes no selection, but the buttons are still checked. That
        // check does not depend on the turn being over, as it judges the current character, not
        // the selected one.
        OnSelectCharacteClick(characterId);
        CheckButtonsStates();
    }

    public void Confirm() => OnConfirmButtonClick(closeAfterConfirm: true);

    public override void OnBackButtonAction()
    {
        // Back obeys the same rule as the close button: while that is hidden, the player is asked
        // about going to the hub instead.
        if (CloseBtn is { Node.IsActive: true }) Close();
        else OnGoHubButtonClick();
    }

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        // Each subscription made here needs its removal in OnCloseAction, or a window opened again
        // would handle one click twice.
        foreach (var entry in _selectCharButtons) entry.SelectCharacteClick += OnSelectCharacteClick;

        EnergyController.EnergyRestored += OnEnergyRestored;
        _sleepButton.Clicked += OnSleepButtonClick;
        _confirmButton.Clicked += Confirm;
        _bixInfoButton.Clicked += OnBixInfoButtonClick;
        _goHubButton.Clicked += OnGoHubButtonClick;
    }

    protected override void OnCloseAction()
    {
        base.OnCloseAction();
        // TiredScreen sets this flag just before it opens the window; closing ends that state.
        EnergyBreaker.IsShowingSelectCharWnd = false;
        foreach (var entry in _selectCharButtons) entry.SelectCharacteClick -= OnSelectCharacteClick;

        EnergyController.EnergyRestored -= OnEnergyRestored;
        foreach (var button in new[] { _confirmButton, _sleepButton, _bixInfoButton, _goHubButton }) button.RemoveAllListeners();
    }

    protected override void OnHideAction(bool isHided)
    {
        // Draws the selection anew when the window is shown again, as the character's state may
        // have changed while it was hidden.
        if (!isHided) SelectAgain();
    }

    protected override void OnLateUpdate()
    {
        if (!_isTimerActive || !_sleepButton.Node.IsActive || _currentSelectedChar?.CharacterEnergyData is not { } energy) return;

        // Missing energy times the seconds for one unit: 30 units at 10 seconds each are 300
        // seconds, shown as 00:05:00.
        var left = TimeSpan.FromSeconds(energy.EnergyToRecover * EnergyController.EnergyConfig.SecondsToRestoreEnergy);
        _timer.Value = $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    private CharacterHudInfo? EntryOf(EntityIDs characterId) => Array.Find(_selectCharButtons, entry => entry.CharacterId == characterId);

    private void OnSelectCharacteClick(EntityIDs characterId)
    {
        // The carousel is searched for the entry's parent node, so each entry has to sit directly
        // under a carousel item.
        if (EntryOf(characterId) is { } entry) _carousel.TurnTo(_carousel.IndexOf(entry.Node.Parent), () => SelectCharacter(entry));
    }

    private void SelectAgain()
    {
        if (_currentSelectedChar is { } entry) SelectCharacter(entry);
    }

    private void SelectCharacter(CharacterHudInfo entry)
    {
        _currentSelectedChar = entry;
        // The order of the cases matters: a locked character counts as locked even if it is asleep
        // too. The current character is IsActive only outside the hub; within it, it can be
        // confirmed again.
        UpdateUi(entry switch
        {
            { IsAvailable: false } => UiState.IsBixInfo,
            { IsAsleep: true } => UiState.IsSleep,
            _ => entry == CurrentEntry && !IsInHub ? UiState.IsActive : UiState.IsReadyToSelect,
        });
    }

    private void UpdateUi(UiState state)
    {
        // The call may come from a carousel or timer callback, when the window is already
        // destroyed.
        if (!this.IsAlive()) return;

        // Stays off until the buttons and the picture are set, so after an exception the timer
        // does not run for a half-drawn state.
        _isTimerActive = false;
        try
        {
            _confirmButton.Node.SetActive(state == UiState.IsReadyToSelect);
            _sleepButton.Node.SetActive(state == UiState.IsSleep);
            _bixInfoButton.Node.SetActive(state == UiState.IsBixInfo);
            _centralChar.Picture = state switch
            {
                UiState.IsActive => _currentSelectedChar!.ChoosenSprite,
                UiState.IsSleep => _currentSelectedChar!.TroubledSprite,
                _ => _currentSelectedChar!.BuddySprite,
            };
            _isTimerActive = state == UiState.IsSleep;
        }
        catch (Exception exception)
        {
            Log.Warning($"[SelectCharacterWindow]: UiState.{state} {exception.Message}");
            throw;
        }
    }

    private void CheckButtonsStates()
    {
        CheckCloseButton();
        CheckGoToHubButton();
    }

    /// <summary>Outside the hub, a player whose character sleeps must pick another or go home.</summary>
    private void CheckCloseButton()
    {
        if (!this.IsAlive() || IsInHub) return;

        if (_currentSelectedChar is { } selected) Log.Info($"[SelectCharacterWindow]: curSelectedChar isSleep {selected.IsAsleep}");
        // Closing needs a current character who is not asleep and at least one entry that is
        // ready. A current character without an entry counts as not asleep.
        CloseBtn?.Node.SetActive(CurrentEntry is not { IsAsleep: true } && FirstReadyEntry is not null);
    }

    private void CheckGoToHubButton() => _goHubButton.Node.SetActive(!IsInHub);

    private void OnConfirmButtonClick(bool closeAfterConfirm)
    {
        if (_currentSelectedChar is not { CharacterId: var characterId }) return;

        // The character is set before the event is raised, so listeners already find the new one
        // in the controller. The fader is used only outside the hub.
        CurrentCharacterController.SetCurrentCharacter(characterId, withFader: !IsInHub);
        CharacterConfirm?.Invoke(characterId);
        if (closeAfterConfirm) Close();
    }

    /// <summary>
    /// Refreshes whichever character has recovered, not just the selected one, because any of them
    /// may be the one whose waking allows the window to be closed. The window may have closed
    /// during the delay, hence the check.
    /// </summary>
    private void OnEnergyRestored(CharacterEnergyData record) => Timers.After(RefreshDelay, () =>
    {
        if (IsClosed) return;

        SelectAgain();
        CheckCloseButton();
    });

    /// <summary>The button only carries the timer: sleep cannot be cut short.</summary>
    private void OnSleepButtonClick() { }

    private void OnGoHubButtonClick() => BaseUIController.OpenWindow(GoToHubPopup);

    private void OnBixInfoButtonClick() => BaseUIController.OpenWindow<AlertWindow>(AlertPopup)?.SetLocalizationKey(BixAlertLocKey, []);
}
