/*
 * Counts the energy of the playable characters up or down, driven by the state of each record.
 * Init runs shortly after creation, loads the records and starts the counting; from then on
 * OnLateUpdate spends or recovers energy in steps of at least a second. Events of windows and of
 * the current character choose the state, while loss of focus, pause and quitting store everyone
 * as resting. Coming back loads the records again and credits the time away before the current
 * character is taken up.
 */
using Zarn.ScenesSystem;
using Zarn.TimeManagement;
using Zarn.UI;

namespace Zarn.Tarvel2.Energy;

/// <summary>
/// The character that is played tires with time in the story's locations. All others recover, also while the game is closed.
/// </summary>
public partial class EnergyController : SceneObject
{
    public const SceneId HubLocation = SceneId.LOC_Hub;
    public const SceneId TutorLocation = SceneId.LOC_Tutorial;
    public const string EmptyScene = "Empty";
    public const string StartScene = "_Start";

    private const string Prefix = "[EnergyController]: ";
    private const float InitDelay = 0.2f;

    private bool _isCounting;
    /// <summary>
    /// Until this is set, focus and pause events are ignored, as they would otherwise store or load
    /// before the records are prepared.
    /// </summary>
    private bool _isInitilized;
    private IDisposable? _initTimer;

    public event Action<CharacterEnergyData>? EnergyRestored;

    public event Action<CharacterEnergyData>? EnergySpent;

    public event Action<CharacterEnergyData>? EnergyStateChanged;

    public event Action<CharacterEnergyData>? MaxEnergyChanged;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public EnergyConfig EnergyConfig { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public ICurrentTimeProvider TimeProvider { get; set; } = null!;

    [Dependency]
    public ILocationController? LocationController { get; set; }

    /// <summary>Replaced, with its records, whenever the game comes back to the front.</summary>
    [Runtime]
    public EnergyDataKeeper EnergyDataKeeper { get; set; } = new();

    public CharacterEnergyData? CurrentCharacterEnergyData =>
        FindOrWarn(CurrentCharacterController.CurrentCharacterId, "CurCharEnergy data is null!");

    public CharacterEnergyData? PreviousCharacterEnergyData =>
        FindOrWarn(CurrentCharacterController.PreviousCharacterId, "PrevCharEnergy data is null!");

    /// <summary>
    /// One open window outside the configured list is enough to pause; with no window open, nothing
    /// is paused.
    /// </summary>
    public bool IsEnergyPausedByUi =>
        UiController.OpenedWindows.Any(window => !EnergyConfig.NonPausedWindows.Contains(window.WindowId));

    private List<CharacterEnergyData> Records => EnergyDataKeeper.CharactersEnergy;

    /// <summary>
    /// Without a location controller, the place counts as one for resting.
    /// </summary>
    private bool IsRestoringPlace =>
        LocationController is null or { CurrentSceneId: HubLocation or TutorLocation }
        || Scenes.ActiveName is EmptyScene or StartScene;

    public CharacterEnergyData? Find(EntityIDs characterId)
    {
        // Asked in every frame, so without a closure.
        foreach (var record in Records)
        {
            if (record.PlayableCharId == characterId) return record;
        }

        return null;
    }

    public void StartCounting() => _isCounting = true;

    public void StopCounting() => _isCounting = false;

    public void SetEnergyState(CharacterEnergyData? record, EnergyState state) => record?.SetEnergyState(state);

    public void AddEnergyToCurCharacter(float val)
    {
        // Limited to what is missing: at 95 of 100, adding 10 gives 5.
        if (CurrentCharacterEnergyData is { } record) ChangeByHand(record, Math.Min(val, record.EnergyToRecover));
        else Log.Error($"{Prefix}Can't add energy!");
    }

    public void RemoveEnergyFromCurCharacter(int val)
    {
        // Limited to what is left, because SetCurrentEnergy does not take a negative value and the
        // removal would be lost. Removing 5 from 3 gives 0, which the record turns into 1 and
        // sleep.
        if (CurrentCharacterEnergyData is { } record) ChangeByHand(record, -Math.Min(val, record.CurrentEnergy));
        else Log.Error($"{Prefix}Can't remove energy!");
    }

    /// <summary>Passes a record's events on as the service's own, in place of its earlier listeners.</summary>
    public void Subscribe(CharacterEnergyData record)
    {
        // Going through the service's own events lets listeners subscribe once and still hear from
        // the records that a later load puts in place.
        Unsubscribe(record);
        record.EnergyRestored += data => EnergyRestored?.Invoke(data);
        record.EnergySpent += data => EnergySpent?.Invoke(data);
        record.EnergyStateChanged += data => EnergyStateChanged?.Invoke(data);
        record.MaxEnergyChanged += data => MaxEnergyChanged?.Invoke(data);
    }

    public void Unsubscribe(CharacterEnergyData record) => record.RemoveSubscription();

    protected override void OnCreated()
    {
        base.OnCreated();
        _initTimer = Timers.After(InitDelay, Init);
    }

    protected override void OnLateUpdate()
    {
        if (!_isInitilized || !_isCounting) return;

        var now = TimeProvider.CurrentTimeUtc;
        // Listeners to the energy events run inside this loop, so they must not add or remove
        // records in this list; the enumeration would throw.
        foreach (var record in Records)
        {
            if (record.CurrentState == EnergyState.Spending) Spend(record, now);
            else if (record.CurrentState == EnergyState.Restoring) Recover(record, now);
        }
    }

    /// <summary>
    /// Focus and pause may both report the same return. A second start then begins again from the
    /// stored records and their times, so the time away is not credited twice.
    /// </summary>
    protected override void OnFocus(bool focused) => SetInFront(focused);

    protected override void OnPause(bool paused) => SetInFront(!paused);

    protected override void OnQuit()
    {
        // Before the first load there is nothing to store but an empty list, over the real one.
        if (!_isInitilized) return;

        CurrentCharacterController.CurrentCharacterChanged -= OnCurrentCharacterChanged;
        UiController.WindowOpened -= OnWindowsChanged;
        UiController.WindowClosed -= OnWindowsChanged;
        StopEnergy();
    }

    /// <summary>
    /// Keeps a pending Init from running on a destroyed object.
    /// </summary>
    protected override void OnDestroy() => _initTimer?.Dispose();

    private static double SecondsSinceChange(CharacterEnergyData record, DateTime now) =>
        (now - record.LastChangeDateTime).TotalSeconds;

    private void Init()
    {
        Load();
        CheckDataKeeper();
        CurrentCharacterController.CurrentCharacterChanged += OnCurrentCharacterChanged;
        UiController.WindowOpened += OnWindowsChanged;
        UiController.WindowClosed += OnWindowsChanged;
        // Has to come before StartEnergy, because OnLateUpdate counts only with both flags set.
        _isInitilized = true;
        StartEnergy();
    }

    private void SetInFront(bool isInFront)
    {
        if (!_isInitilized) return;

        if (isInFront) StartEnergy();
        else StopEnergy();
    }

    private void StartEnergy()
    {
        Log.Info($"{Prefix}StartEnergy");
        // Drops changes made in memory since the last Save, so counting must have been stopped and
        // stored by StopEnergy beforehand.
        Load();
        // Has to run before the current character is taken up: only resting records are credited,
        // and that character may be about to change to spending.
        RestoreEnergyForSaveThreshold();
        TakeUpCurrentCharacter();
        StartCounting();
    }

    /// <summary>Everyone is stored as resting, so that the next start credits the time away.</summary>
    private void StopEnergy()
    {
        Log.Info($"{Prefix}StopEnergy");
        StopCounting();
        foreach (var record in Records) record.SetEnergyState(EnergyState.Restoring);
        Save();
    }

    /// <summary>
    /// Reads both characters from the controller and not from the argument, so the controller must
    /// have updated them before it raises the event.
    /// </summary>
    private void OnCurrentCharacterChanged(EntityIDs characterId)
    {
        StopCounting();
        // At the first choice of a character there is no previous one, and looking it up would
        // only log a warning.
        if (CurrentCharacterController.PreviousCharacterId != EntityIDs.None)
            SetEnergyState(PreviousCharacterEnergyData, EnergyState.Restoring);

        TakeUpCurrentCharacter();
        Save();
        StartCounting();
    }

    private void OnWindowsChanged(BaseWindow window) => CheckEnergyPauseByUi();

    /// <summary>
    /// The state set here is provisional: CheckEnergyPauseByUi decides again by place, sleep and
    /// windows, and listeners can hear two state changes.
    /// </summary>
    private void TakeUpCurrentCharacter()
    {
        if (CurrentCharacterEnergyData is { } record)
            record.SetEnergyState(record.IsSleep ? EnergyState.Restoring : EnergyState.Spending);

        CheckEnergyPauseByUi();
    }

    private void CheckEnergyPauseByUi()
    {
        if (CurrentCharacterEnergyData is not { } record) return;

        // Place and sleep come before windows: a sleeper goes on recovering under a window that
        // would pause someone awake.
        if (IsRestoringPlace || record.IsSleep) record.SetEnergyState(EnergyState.Restoring);
        else record.SetEnergyState(IsEnergyPausedByUi ? EnergyState.Pause : EnergyState.Spending);
    }

    /// <summary>One step however long the gap, which may have been a pause.</summary>
    private void Spend(CharacterEnergyData record, DateTime now)
    {
        // The lower bound of 0 matters, since a negative value would not be taken. At 1.5 with a
        // cost of 2, the result is 0 and the character falls asleep, not an unchanged 1.5.
        if (record.CurrentEnergy > 0.01f && SecondsSinceChange(record, now) >= 1)
            record.SetCurrentEnergy(Math.Max(0, record.CurrentEnergy - EnergyConfig.SpendEnergyPerSecond), now);
    }

    private void Recover(CharacterEnergyData record, DateTime now)
    {
        var seconds = SecondsSinceChange(record, now);
        if (record.EnergyToRecover <= 0.01f || seconds < 1) return;

        // A step that is only a little late counts as one second.
        var gain = (seconds <= 1.5 ? 1 : seconds) / EnergyConfig.SecondsToRestoreEnergy;
        // With 12 seconds for a unit, a gap of 1.2 seconds gives 1/12 and one of 3 seconds gives
        // 3/12. An overshoot is cut to the maximum by the record.
        record.SetCurrentEnergy(record.CurrentEnergy + (float)gain, now);
    }

    /// <summary>Credits the time away, in whole units.</summary>
    private void RestoreEnergyForSaveThreshold()
    {
        var now = TimeProvider.CurrentTimeUtc;
        foreach (var record in Records)
        {
            if (record.CurrentState != EnergyState.Restoring || record.EnergyToRecover < 0.1f) continue;

            // At 12 seconds for a unit, 100 seconds away give 8 units, and the remaining 4 seconds
            // are dropped because the time moves to now. After 10 seconds nothing is credited and
            // the time stays, so Recover can still count them for a character that goes on
            // resting.
            var units = Math.Floor(SecondsSinceChange(record, now) / EnergyConfig.SecondsToRestoreEnergy);
            if (units >= 1) record.SetCurrentEnergy(record.CurrentEnergy + (float)units, now);
        }
    }

    /// <summary>
    /// Also moves the time of the last change, so the next step of spending or recovery is counted
    /// from this moment.
    /// </summary>
    private void ChangeByHand(CharacterEnergyData record, float amount)
    {
        var now = TimeProvider.CurrentTimeUtc;
        Log.Info($"[EnergyController] TimeProvider CurrentTime: {now}");
        record.SetCurrentEnergy(record.CurrentEnergy + amount, now);
    }

    /// <summary>
    /// A missing record is only warned about; callers have to handle null.
    /// </summary>
    private CharacterEnergyData? FindOrWarn(EntityIDs characterId, string warning)
    {
        var record = Find(characterId);
        if (record is null) Log.Warning(warning);
        return record;
    }
}
