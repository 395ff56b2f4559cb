/*
 * Checks how the dialog panel of the HUD starts, holds back, skips and ends a line. The
 * constructor opens the HUD and switches on the dialog, skip and replay parts; the tests then call
 * ShowDialog on the panel directly. Ends are gathered in _ended through the DialogEnd event, while
 * IsTalking asks the dialog wrapper whether a line is showing.
 */
using Zarn.EntitySystem;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class DialogPanelTests : ScreenTest
{
    private const string Spoken = "TIRED_QUOM";

    private readonly List<string> _ended = [];
    private readonly IDialogView _panel;

    public DialogPanelTests()
    {
        // Gives the world a Voice sound group and English lines, on which the checks of the
        // playing voice and of the spoken text rest.
        Host.Spawn("{SoundGroupSet: {groups: {Voice: {}}}, VoicedLines: {language: English}}");
        _panel = Open<IDialogViewContainer>(WindowId.GameHUD).DialogView;
        _panel.SetShowDialogActive(true);
        _panel.SetSkipDialogActive(true);
        _panel.SetReplayDialogActive(true);
        _panel.DialogEnd += _ended.Add;
    }

    private bool IsTalking => Services.Resolve<ITarvelDialogWrapper>().IsCurrentlyShowingDialog;

    [Fact]
    public void ASpokenLineEndsWithItsVoiceWhichThePortraitDoesNotRestart()
    {
        _panel.ShowDialog(true, EntityIDs.Quom, Spoken, manualMode: false);
        var voice = Assert.Single(Sound.Playing, sound => sound.Group == "Voice");
        Tap("Portrait");
        Assert.Same(voice, Assert.Single(Sound.Playing, sound => sound.Group == "Voice"));
        Assert.StartsWith("What a big yawn", TextOf("Line"));

        Host.StepUntil(() => !voice.IsPlaying);
        // The end trails the voice: it is not yet reported in the step in which the voice stops,
        // but comes within the next 0.6 seconds.
        Assert.Empty(_ended);
        Host.Run(0.6f);

        Assert.Equal([Spoken], _ended);
        Assert.False(IsTalking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingEndsALineOnce(bool manualMode)
    {
        _panel.ShowDialog(true, EntityIDs.Quom, Spoken, manualMode);
        // A manual line must still be there after 20 seconds, whereas an automatic one ends with
        // its voice and so gets only half a second.
        Host.Run(manualMode ? 20 : 0.5f);
        Assert.True(IsTalking);

        Tap("Skip");
        // Ten more seconds give a second, unwanted end the time to show up.
        Host.Run(10);

        Assert.Equal([Spoken], _ended);
        Assert.False(Sound.IsPlaying("Voice"));
    }

    [Fact]
    public void ALineWaitsWhileAWindowCoversThePanel()
    {
        var alert = Open<BaseWindow>(WindowId.AlertWindow);
        _panel.ShowDialog(true, EntityIDs.Quom, "Hello", manualMode: true);
        Host.Run(1);
        Assert.False(IsTalking);

        alert.Close();
        Host.Run(0.2f);

        Assert.True(IsTalking);
        Assert.Equal("Hello", TextOf("Line"));
    }

    [Fact]
    public void APreparedLineWaitsBehindThePortrait()
    {
        _panel.ShowDialog(false, EntityIDs.Quom, "Hello", manualMode: true);
        Assert.False(IsTalking);

        Tap("Portrait");

        Assert.True(IsTalking);
    }

    [Fact]
    public void ALineWithoutASpeakerEndsAtOnce()
    {
        _panel.ShowDialog(true, EntityIDs.None, Spoken, manualMode: false);

        // No step has run since the call, so the end is raised within ShowDialog itself.
        Assert.Equal([Spoken], _ended);
        Assert.Contains("[DialogView]: Не могу найти модель для персонажа None", Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void ThePortraitWigglesEveryTwentyFiveSecondsButNotWhileALineShows()
    {
        // The constructor has already used 0.6 seconds, so the wiggle at 25 falls at 24.4 and is
        // listed as 24. The next would fall at 49.4, within the 55 watched, but the manual line
        // from second 40 holds it back.
        Timers.After(40, () => _panel.ShowDialog(true, EntityIDs.Quom, "Wait", manualMode: true));

        Assert.Equal("Wiggle 24", CallsForAttention(Part("Portrait"), seconds: 55));
    }
}
