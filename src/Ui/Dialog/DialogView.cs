/*
 * Runs a line through its stages: ShowDialog waits for a free view and stores the line,
 * ShowBriefingCanvas slides the box in, and ReplayDialog sets the text and starts the voice. The
 * voice's end or Skip leads to HideBriefingCanvas, and EndLine reports the end once the box is
 * back at rest. The stored key, speaker and mode outlast the line, so that the portrait can replay
 * it. The voice being listened to is held in _voice and the latest movement in _slide, which the
 * next slide kills.
 */
using EngineUi.Localization;
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.UI.Common;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tarvel2.UI.Dialog;

/// <summary>Slides a line in, speaks it, and slides it out when the voice ends or the player skips. The portrait replays it.</summary>
public class DialogView : SceneObject, IDialogView, IWindowComponent
{
    private const string VoiceSoundGroup = "Voice";
    private const float VoiceFadingTime = 0.3f;
    private const string CharBtnShow = "show";
    private const string SoundLocalizationPrefix = "SND_";
    private const float TimeToAttract = 25;
    private const float PollInterval = 0.1f;

    [Authored] private float _dialogShowTime = 0.5f;
    [Authored] private float _dialogHideTime = 0.5f;

    /// <summary>Authored at its resting place; it shows at the anchored height 0.</summary>
    [Authored] private UiRect _briefingBox = null!;
    [Authored] private Text _lineText = null!;
    [Authored] private Button? _skipButton;
    [Authored] private Button? _portraitButton;
    [Authored] private Image _portraitImage = null!;
    [Authored] private Animator? _portraitAnimator;

    private Tween? _slide;
    private SoundHandle? _voice;
    private EntityIDs _charId;

    /// <summary>In manual mode, the line's own text.</summary>
    private string _localizationKey = "";
    private bool _manualMode;
    private Vector2 _restingPosition;

    public event Action<string>? DialogEnd;

    [Dependency]
    public ITarvelDialogWrapper TarvelDialogWrapper { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    public bool IsShowDialogActive { get; private set; }

    /// <summary>Whose line it shows, or showed last.</summary>
    public EntityIDs Speaker => _charId;

    public bool IsReplayDialogActive { get; private set; }

    public bool IsSkipDialogActive { get; private set; }

    /// <summary>
    /// Both the last window and the last entry of the interface list must be able to hold a dialog,
    /// so another kind of window opened on top makes a line wait.
    /// </summary>
    private bool IsInView =>
        LocationLoadedChecker.IsLocationLoaded()
        && UiController is { LastWindow: IDialogViewContainer, LastUiInList: IDialogViewContainer, IsApplyingVisibilityRules: false };

    /// <summary>
    /// Read when the wait in ShowDialog is over: switching it off meanwhile drops the waiting line.
    /// </summary>
    public void SetShowDialogActive(bool isActive) => IsShowDialogActive = isActive;

    public void SetReplayDialogActive(bool isActive)
    {
        IsReplayDialogActive = isActive;
        _portraitButton.IfAlive()?.Node.SetActive(isActive);
    }

    public void SetSkipDialogActive(bool isActive)
    {
        IsSkipDialogActive = isActive;
        _skipButton.IfAlive()?.Node.SetActive(isActive);
    }

    /// <summary>Waits until nothing covers the panel. A line that is not shown at once waits behind the portrait.</summary>
    public void ShowDialog(bool isImmidiate, EntityIDs characterId, string localizationKey, bool manualMode)
    {
        if (this.IsAlive()) Coroutine.Start(WaitAndShow(), owner: this);

        IEnumerable<Wait> WaitAndShow()
        {
            while (!IsInView) yield return Wait.RealSeconds(PollInterval);
            // The line's data is stored after the wait, not before, because until then DialogEnd
            // may still have to report the key of the previous line.
            if (!IsShowDialogActive) yield break;

            (_localizationKey, _charId, _manualMode) = (localizationKey, characterId, manualMode);
            // A speaker without an icon keeps the portrait shown before and still gets the line;
            // one without a definition does not.
            var hasSpeaker = CharacterIcons.TryFind(_charId, nameof(DialogView), out var icon);
            if (icon is not null) _portraitImage.Picture = icon;
            if (!isImmidiate) yield break;

            // A line that cannot be shown still ends, or the quest that waits for it would wait for ever.
            if (hasSpeaker) ShowBriefingCanvas();
            else EndLine();
        }
    }

    public void OnSetHide(bool isHided) => TarvelDialogWrapper.ReportDialogChangeVisibility(!isHided);

    public void OnSetBlock(bool isBlocked) { }

    public void OnOpen() { }

    public void OnClose() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _skipButton?.Clicked += Skip;
        _portraitButton?.Clicked += Replay;
        // Taken before a slide moves the box, since HideBriefingCanvas returns it to this height.
        _restingPosition = _briefingBox.AnchoredPosition;
        SetReplayDialogActive(false);
        StartRoutine(WaitAndAttractAttention());
    }

    protected override void OnDestroy()
    {
        _skipButton?.RemoveAllListeners();
        _portraitButton?.RemoveAllListeners();
        // Otherwise the end of a voice that outlasts the view would call into the destroyed
        // object.
        ForgetVoice();
        TarvelDialogWrapper?.ReportDialogWindowDestroy();
    }

    private static void SilenceVoices()
    {
        Sound.FadeOut(VoiceSoundGroup, VoiceFadingTime);
        Sound.StopDucking();
    }

    private void Replay()
    {
        if (IsReplayDialogActive) ShowBriefingCanvas();
    }

    private void Skip()
    {
        if (!IsSkipDialogActive) return;

        // A line in manual mode has no voice; within this class, Skip is what ends it.
        if (_voice is not null) SilenceVoices();
        HideBriefingCanvas();
    }

    private void ShowBriefingCanvas()
    {
        TarvelDialogWrapper.ReportDialogShow();
        SlideTo(0, _dialogShowTime);
        ReplayDialog();
    }

    /// <summary>
    /// The end is reported when the box has arrived, not when the voice stops.
    /// </summary>
    private void HideBriefingCanvas() => SlideTo(_restingPosition.Y, _dialogHideTime).OnComplete(EndLine);

    private Tween SlideTo(float height, float seconds)
    {
        var box = _briefingBox;
        _slide?.Kill();
        // Starts from the present height, so a slide caught halfway turns round without a jump,
        // though it takes the full time for the shorter way.
        _slide = Tween.To(box, () => box.AnchoredPosition.Y, MoveTo, height, seconds);
        return _slide;

        void MoveTo(float y) => box.AnchoredPosition = box.AnchoredPosition with { Y = y };
    }

    private void EndLine()
    {
        TarvelDialogWrapper.ReportDialogHide();
        DialogEnd?.Invoke(_localizationKey);
    }

    private void ReplayDialog()
    {
        // A key of "intro" asks for the sound "SND_intro".
        var variation = Localization.GetSound(SoundLocalizationPrefix + _localizationKey);
        if (_voice is not null)
        {
            // The same line is still being spoken, so a press on the portrait does not start it
            // over.
            if (_voice.Variation == variation) return;

            // Let go before the fade: the end of the old voice would otherwise reach OnVoiceEnded
            // and hide the new line.
            ForgetVoice();
            SilenceVoices();
        }

        _lineText.Value = _manualMode ? _localizationKey : Localization.Get(_localizationKey);
        if (_manualMode) return;

        _voice = Sound.Play(VoiceSoundGroup, variation: variation);
        _voice?.Ended += OnVoiceEnded;
    }

    private void OnVoiceEnded()
    {
        ForgetVoice();
        HideBriefingCanvas();
    }

    private void ForgetVoice()
    {
        _voice?.Ended -= OnVoiceEnded;
        _voice = null;
    }

    private IEnumerable<Wait> WaitAndAttractAttention()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TimeToAttract);
            // Checked once every 25 real seconds, so the hint comes no sooner than that after
            // creation, and not while a line is showing.
            if (!TarvelDialogWrapper.IsCurrentlyShowingDialog && IsReplayDialogActive && _portraitButton.IsAlive())
                _portraitAnimator.IfAlive()?.SetTrigger(CharBtnShow);
        }
    }
}
