using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Data;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tests.Game;

public sealed class DialogServiceTests : BootedGame
{
    private int _ends;

    public DialogServiceTests()
    {
        StartAndArrive();
        Dialogs.DialogSeqEnds += () => _ends++;
    }

    private static ShowDialogWrapper Dialogs => Get<ShowDialogWrapper>();

    private static bool IsInputOn => Get<UserInputController>().IsInputTypeEnabled(UserInputType.PlayerSceneInteraction);

    private static bool IsQuomTalking => Get<ICurrentCharacterPosition>().CurrentCharTransform!.Require<Animator>().GetBool("TalkHold");

    [Theory]
    [InlineData("b", "b")]
    [InlineData("", "c")]
    public void ASequenceHoldsTheInputToItsEndAndLeavesOneLineToHearAgain(string marked, string left)
    {
        Dialogs.ShowDialogs([.. "abc".Select(key => Line($"{key}", isRepeatable: $"{key}" == marked))], QuestIDs.QUEST1);
        for (var line = 0; line < 3; line++)
        {
            Assert.True(!IsInputOn && Dialogs.IsCurrentlyShowingQuestDialog && _ends == 0);
            Hud.EndLine();
        }

        Assert.Equal(["a", "b", "c"], Hud.Shown);
        Assert.True(IsInputOn && !Dialogs.IsCurrentlyShowingDialog && _ends == 1);
        Assert.Equal(left, Hud.Prepared);
        Assert.Equal(left, Assert.Single(Get<IGameCacheController>().DialogLocationPairs).RepeatableDialog!.LocalizationKey);
    }

    [Fact]
    public void ARequestDuringALineSilencesItsSpeakerAndLosesNoneOfItsOwnLines()
    {
        Dialogs.ShowDialog(EntityIDs.Quom, "first", manualMode: true, isRepeatable: false, QuestIDs.None);
        Assert.True(IsQuomTalking);

        Dialogs.ShowDialogs([Line("a"), Line("b")], QuestIDs.None);
        Assert.False(IsQuomTalking);
        Hud.EndLine();
        Assert.Equal(["first", "a", "b"], Hud.Shown);
        Assert.Equal(0, _ends);

        Hud.EndLine();
        Assert.Equal(1, _ends);
        Assert.Empty(Get<IGameCacheController>().DialogLocationPairs);
        Assert.False(Hud.IsReplayDialogActive);
    }

    [Fact]
    public void ALineWaitsUntilTheHudIsOnTopInThePlaceWhereItWasAskedFor()
    {
        GoTo(SceneId.LOC_Hub);
        Ui.OpenWindow(WindowId.SettingsWindow);
        Dialogs.ShowDialog(Line("later"), QuestIDs.None);
        GoTo(SceneId.LOC_Swamp);
        Host.Run(1);
        Assert.Empty(Hud.Shown);

        GoTo(SceneId.LOC_Hub);
        Host.Run(0.2f);
        Assert.Equal(["later"], Hud.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnReturnTheLastLineShowsAgainUnlessItIsToStayBehindThePortrait(bool isHidden)
    {
        GoTo(SceneId.LOC_Hub);
        Dialogs.SetDialogDefaultPosition(isHidden, QuestIDs.QUEST1);
        Assert.Equal(["[ShowDialogWrapper] Can't find dialog"], Errors);
        Dialogs.ShowDialog(Line("hint"), QuestIDs.QUEST1);
        Hud.EndLine();
        Dialogs.SetDialogDefaultPosition(isHidden, QuestIDs.QUEST1);

        GoTo(SceneId.LOC_Swamp);
        Host.Run(0.5f);
        Assert.False(Hud.IsReplayDialogActive);

        GoTo(SceneId.LOC_Hub);
        Host.Run(0.5f);
        Assert.Equal("hint", Hud.Prepared);
        Assert.Equal(isHidden, Hud.Shown is []);
    }

    private static DialogData Line(string key, bool isRepeatable = false) =>
        new() { CharacterId = EntityIDs.Wisp, LocalizationKey = key, IsRepeatable = isRepeatable };
}
