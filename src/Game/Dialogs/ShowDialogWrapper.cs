/*
 * Plays a sequence of lines on the dialog panel and, once it has ended, puts back the line that
 * the current location keeps for replay. A request waits in a coroutine until a dialog window is
 * on top in the scene it was made in; then its lines become _dialogsLeft, whose first entry is the
 * line being shown. Each DialogEnd from the panel removes that entry and starts the next. The
 * panel also reports showing and hiding, which switches the player's scene input off and on. Init
 * has to run before a location loads, or that location's stored line is not found.
 */
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Data;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Models;
using Zarn.UI;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>Plays lines on the dialog panel, one after another, and keeps for each location a line to hear again.</summary>
public class ShowDialogWrapper : ITarvelDialogWrapper, IDependent
{
    private const float ButtonScaleTime = 0.22f;
    private const float PollSeconds = 0.1f;

    private List<DialogData> _dialogsLeft = [];
    private DialogData? _currentDialog;
    private DialogData? _repeatableDialog;
    private bool _isOnSceneChangeConnected;
    /// <summary>
    /// Set when a location loads with a line to replay and used up by the first replay after the
    /// panel becomes visible, so that later ones do not appear at once.
    /// </summary>
    private bool _isShowingDialogOnSceneInitiated;
    private ITalkCharacter? _currentTalkCharacter;
    private IDialogView? _dialogView;

    public event Action? DialogSeqEnds;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public IScenesSystem ScenesSystem { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public IGameCacheController GameCacheController { get; set; } = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    /// <summary>The pairs are the game cache's own objects.</summary>
    public List<DialogLocationPair> DialogLocationPairs { get; set; } = [];

    public bool IsCurrentlyShowingDialog { get; private set; }

    public bool IsCurrentlyShowingQuestDialog { get; private set; }

    /// <summary>Null also when the panel has gone with its window.</summary>
    private IDialogView? Panel => _dialogView is Component view && !view.IsAlive() ? null : _dialogView;

    public void OnInjected() { }

    public void Init(List<DialogLocationPair> locationPairs)
    {
        DialogLocationPairs = [.. locationPairs];
        // Init may run again with new pairs; a second subscription would handle each loaded
        // location twice.
        if (_isOnSceneChangeConnected) return;

        _isOnSceneChangeConnected = true;
        ScenesSystem.LocationFullyLoaded += OnLocationLoaded;
    }

    public void ShowDialogs(List<DialogData> dialogs, QuestIDs questIDs) =>
        Coroutine.Start(ShowWhenPossible(dialogs, questIDs, isQuestDialog: true));

    public void ShowDialog(DialogData dialog, QuestIDs questIDs) =>
        Coroutine.Start(ShowWhenPossible([dialog], questIDs, isQuestDialog: false));

    public void ShowDialog(EntityIDs characterId, string localizationKey, bool manualMode, bool isRepeatable, QuestIDs questIDs)
    {
        var line = new DialogData { CharacterId = characterId, Manual = manualMode, IsRepeatable = isRepeatable };
        // The text travels in one of two fields, and Present chooses between them by the same
        // flag.
        if (manualMode) line.ManualText = localizationKey;
        else line.LocalizationKey = localizationKey;
        ShowDialog(line, questIDs);
    }

    public void SetDialogDefaultPosition(bool hiden, QuestIDs questId)
    {
        // Searches by quest alone; the first match wins, whatever its scene.
        if (DialogLocationPairs.Find(pair => pair.QuestId == questId) is { } found) found.HidenByDefault = hiden;
        else Log.Error("[ShowDialogWrapper] Can't find dialog");
    }

    public void ReportDialogShow()
    {
        UserInputEnabled(false);
        IsCurrentlyShowingDialog = true;
    }

    /// <summary>
    /// With three lines the count is 3, 2 and 1 at successive hides, so only the last gives input
    /// back. A replay after the sequence hides with an empty list and gives it back too.
    /// </summary>
    public void ReportDialogHide()
    {
        // The line that is ending is still listed. Input stays off between the lines of a sequence.
        if (_dialogsLeft.Count > 1) return;

        UserInputEnabled(true);
        IsCurrentlyShowingDialog = false;
    }

    public void ReportDialogWindowDestroy() => StopTalking();

    public void ReportDialogChangeVisibility(bool isVisible)
    {
        if (!isVisible) return;

        // The flag is read when the timer fires, not when it is set, and cleared only after that
        // replay.
        Timers.After(ButtonScaleTime, () =>
        {
            ShowRepeatableDialog(_isShowingDialogOnSceneInitiated);
            _isShowingDialogOnSceneInitiated = false;
        });
    }

    /// <summary>
    /// The replay button stays only if the ended quest itself has a line at the current location; a
    /// line left there by another quest does not keep it.
    /// </summary>
    public void ReportDialogQuestEnd(QuestIDs questId)
    {
        var found = DialogLocationPairs.Find(pair => pair.QuestId == questId && pair.SceneId == LocationController.CurrentSceneId);
        if (found?.RepeatableDialog is null) Panel?.SetReplayDialogActive(false);
    }

    private static void ActivateButtons(IDialogView panel)
    {
        panel.SetReplayDialogActive(true);
        panel.SetShowDialogActive(true);
        panel.SetSkipDialogActive(true);
    }

    private static void Present(IDialogView panel, DialogData line, bool atOnce) =>
        panel.ShowDialog(atOnce, line.CharacterId, (line.Manual ? line.ManualText : line.LocalizationKey) ?? "", line.Manual);

    private DialogLocationPair? PairOf(SceneId scene) => DialogLocationPairs.Find(pair => pair.SceneId == scene);

    /// <summary>
    /// The scene is taken at the moment of the request, so lines are not played elsewhere if the
    /// player leaves; the request keeps waiting until that scene is back. A running sequence is not
    /// touched before the wait ends.
    /// </summary>
    private IEnumerable<Wait> ShowWhenPossible(List<DialogData> lines, QuestIDs questId, bool isQuestDialog)
    {
        var scene = LocationController.CurrentSceneId;
        while (!IsDialogScreenOnTopIn(scene)) yield return Wait.RealSeconds(PollSeconds);

        _dialogsLeft = [.. lines];
        IsCurrentlyShowingQuestDialog = isQuestDialog;
        ShowDialogSequence(questId);
    }

    /// <summary>
    /// Both the last window and the last UI element must hold a dialog panel, so anything listed
    /// after the dialog window keeps the lines waiting.
    /// </summary>
    private bool IsDialogScreenOnTopIn(SceneId scene) =>
        LocationLoadedChecker.IsLocationLoaded()
        && UiController is { LastWindow: IDialogViewContainer, LastUiInList: IDialogViewContainer, IsApplyingVisibilityRules: false }
        && LocationController.CurrentSceneId == scene;

    private void ShowDialogSequence(QuestIDs questId)
    {
        if (_dialogsLeft.Count == 0)
        {
            Log.Error("[ShowDialogWrapper]: Can't get dialog sequence!");
            return;
        }

        // Takes the first line marked repeatable or, with none marked, the last. Of A, B and C
        // with only B marked, B is kept.
        if ((_dialogsLeft.Find(static line => line is { IsRepeatable: true }) ?? _dialogsLeft[^1]) is not { } repeatable)
        {
            Log.Error("[ShowDialogWrapper]: Can't find repeatable dialogs!");
            return;
        }

        _repeatableDialog = repeatable;
        // Without a quest nothing is stored, and the replay after the sequence shows whatever line
        // the location already had.
        if (questId != QuestIDs.None) LeaveWithLocation(repeatable, questId);
        StartDialog();
    }

    /// <summary>
    /// A scene's existing pair is reused, so a later quest's line replaces the earlier one there,
    /// and the pair then answers to the later quest's id.
    /// </summary>
    private void LeaveWithLocation(DialogData line, QuestIDs questId)
    {
        var scene = LocationController.CurrentSceneId;
        if (PairOf(scene) is not { } pair) DialogLocationPairs.Add(pair = new() { SceneId = scene });

        pair.QuestId = questId;
        pair.RepeatableDialog = line.Clone();
        pair.HidenByDefault = false;
        GameCacheController.DialogLocationPairs = [.. DialogLocationPairs];
    }

    private void StartDialog()
    {
        // A line may still be showing. Its end must not count twice, and its speaker must not talk on.
        if (_currentDialog is not null) LeaveLine();

        if ((_currentDialog = _dialogsLeft.FirstOrDefault()) is not { } line)
        {
            Log.Error("ShowDialogWrapper]: Can't get current dialogs!");
            return;
        }

        _currentTalkCharacter = LocationController.EntitiesOnLocation
            .Find(entity => entity.BaseModel?.DataModel?.EntityId == line.CharacterId) as ITalkCharacter;
        _currentTalkCharacter?.SetTalk(true);

        if (UiController.GetOpenedWindow<IDialogViewContainer>() is not { } window) return;
        if ((_dialogView = window.DialogView) is not { } panel)
        {
            Log.Error("[ShowDialogWrapper]: Can't find dialog view!");
            return;
        }

        ActivateButtons(panel);
        // Subscribed before the line is presented, so that an end raised during the call is not
        // missed. LeaveLine takes the handler off again, once for each line.
        panel.DialogEnd += OnDialogEnd;
        Present(panel, line, atOnce: true);
    }

    /// <summary>
    /// The key is not compared: whatever line the panel names, the end counts for _currentDialog.
    /// </summary>
    private void OnDialogEnd(string key)
    {
        if (_currentDialog is not null) _dialogsLeft.Remove(_currentDialog);
        LeaveLine();
        if (_dialogsLeft.Count > 0)
        {
            StartDialog();
            return;
        }

        // Has to be cleared before the replay below, because ShowRepeatableDialog returns while it
        // is set.
        IsCurrentlyShowingQuestDialog = false;
        Log.GuardEach(DialogSeqEnds);
        ShowRepeatableDialog(false);
    }

    private void LeaveLine()
    {
        _currentDialog = null;
        StopTalking();
        _dialogView?.DialogEnd -= OnDialogEnd;
    }

    private void StopTalking()
    {
        // The speaker may have been destroyed with its location since the line began, hence the
        // check that it is alive.
        if (_currentTalkCharacter is BaseEntityController speaker && speaker.IsAlive()) _currentTalkCharacter.SetTalk(false);
    }

    /// <summary>
    /// Attaches no DialogEnd handler, so the end of a replayed line neither advances a sequence nor
    /// raises DialogSeqEnds.
    /// </summary>
    private void ShowRepeatableDialog(bool isShowingImmidiate)
    {
        if (Panel is not { } panel || IsCurrentlyShowingQuestDialog) return;

        if (PairOf(LocationController.CurrentSceneId) is not { RepeatableDialog: { } line } pair)
        {
            panel.SetReplayDialogActive(false);
            return;
        }

        _repeatableDialog = line;
        ActivateButtons(panel);
        // Appears at once only on the first showing after a location has loaded, and then only if
        // the pair is not hidden by default.
        Present(panel, _repeatableDialog, atOnce: isShowingImmidiate && !pair.HidenByDefault);
    }

    /// <summary>
    /// Input comes back here even if the change of scene cut a line short and no hide was reported.
    /// The panel is looked up anew, as the earlier one may have gone with its window.
    /// </summary>
    private void OnLocationLoaded(SceneId scene)
    {
        UserInputEnabled(true);
        _dialogView = UiController.GetOpenedWindow<IDialogViewContainer>()?.DialogView;
        _isShowingDialogOnSceneInitiated = PairOf(scene)?.RepeatableDialog is not null;
        if (!_isShowingDialogOnSceneInitiated) Panel?.SetReplayDialogActive(false);
    }

    private void UserInputEnabled(bool on)
    {
        UserInputController.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, on);
        UserInputController.SetInputTypeEnabled(UserInputType.SceneButtons, on);
    }
}
