/*
 * Remembers which character last ran out of energy and opens the tired screen once the player can
 * be interrupted. The energy events set or drop the need, a timed check in OnLateUpdate weighs it
 * against input, windows, dialogs and scene, and TiredScreenClosed ends it. While the tired screen
 * or the selection window after it is showing, energy events change nothing here.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tarvel2.Energy;

/// <summary>The window that tells the player that a character has fallen asleep.</summary>
public interface ITiredScreen
{
    void SetCharacter(EntityIDs charId);
}

/// <summary>Opens the tired screen for a character that has run out of energy, at a moment when it interrupts nothing.</summary>
public class EnergyBreaker : SceneObject
{
    public const WindowId HudWindowId = WindowId.GameHUD;
    public const SceneId HubScene = SceneId.LOC_Hub;
    public const SceneId TutorialScene = SceneId.LOC_Tutorial;
    public const SceneId EmptyScene = SceneId.Empty;
    public const float UpdateInSeconds = 1.5f;

    /// <summary>
    /// Holds only the latest sleeper. It stays set after a recovery, so _hasNeedToTired alone tells
    /// whether a screen is due.
    /// </summary>
    private EntityIDs _sleptCharacter;
    private bool _hasNeedToTired;
    private DateTime _currentDateTime;

    [Dependency]
    public EnergyController EnergyController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    [Dependency]
    public BaseUIController BaseUiController { get; set; } = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public ITarvelDialogWrapper DialogWrapper { get; set; } = null!;

    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    public bool IsShowingTiredScreen { get; private set; }

    /// <summary>Set by the tired screen when it hands over to the selection window, which clears it.</summary>
    [Runtime]
    public bool IsShowingSelectCharWnd { get; set; }

    private bool IsTellingThePlayer => IsShowingTiredScreen || IsShowingSelectCharWnd;

    private bool IsHudAlone => BaseUiController is
    {
        LastWindow.WindowId: HudWindowId,
        LastPopup: null,
        OpenedWindowsCnt: 1,
        LastUiInList.WindowId: HudWindowId,
        IsApplyingVisibilityRules: false,
    };

    /// <summary>
    /// A failed check leaves the need standing. If the player has switched to someone else, the
    /// screen waits until the sleeper is played again, unless the sleeper recovers first.
    /// </summary>
    private bool IsTimeForTiredScreen =>
        _hasNeedToTired
        && LocationLoadedChecker.IsLocationLoaded()
        && UserInputController.IsAllInputEnabled
        && !UserInputController.IsAnyInputDisabled()
        && IsHudAlone
        && CurrentCharacterController.CurrentCharacterId == _sleptCharacter
        && !IsShowingTiredScreen
        && DialogWrapper is { IsCurrentlyShowingDialog: false, IsCurrentlyShowingQuestDialog: false }
        && ScenesSystemController.GetCurrentSneneId() is not (EmptyScene or HubScene or TutorialScene);

    public void TiredScreenClosed(EntityIDs character)
    {
        // Closing for another character leaves the need in place, but the screen counts as closed
        // either way.
        if (character == _sleptCharacter) (_hasNeedToTired, _sleptCharacter) = (false, EntityIDs.None);
        IsShowingTiredScreen = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EnergyController.EnergySpent += OnEnergySpent;
        EnergyController.EnergyRestored += OnEnergyRestored;
        _currentDateTime = Clock.UtcNow;
    }

    protected override void OnLateUpdate()
    {
        var now = Clock.UtcNow;
        if ((now - _currentDateTime).TotalSeconds < UpdateInSeconds) return;

        // Set before the test, so a check that fails is repeated after another 1.5 seconds and not
        // in the next frame.
        _currentDateTime = now;
        if (!IsTimeForTiredScreen) return;

        Log.Info("[EnergyBreaker] Showing TiredScreen!");
        // If no window comes back, the need stays and a later check tries again.
        if (BaseUiController.OpenWindow<ITiredScreen>(WindowId.TiredScreen) is not { } screen) return;

        screen.SetCharacter(_sleptCharacter);
        IsShowingTiredScreen = true;
    }

    /// <summary>
    /// The event can come repeatedly for one character, as each change that ends empty raises it;
    /// repeats during the screen must not set the need anew.
    /// </summary>
    private void OnEnergySpent(CharacterEnergyData record)
    {
        if (!IsTellingThePlayer) (_hasNeedToTired, _sleptCharacter) = (true, record.PlayableCharId);
    }

    private void OnEnergyRestored(CharacterEnergyData record)
    {
        if (!IsTellingThePlayer && record.PlayableCharId == _sleptCharacter) _hasNeedToTired = false;
    }
}
