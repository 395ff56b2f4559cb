/*
 * Checks which dialogs a tap or a timeline event asks for, and how the veil behind a dialog fades.
 * Requests end up in _dialogs, which the constructor registers before any creature or stage is
 * spawned, and the tests compare the complete list, so an extra request fails as well. The veil
 * tests share SpawnVeil and place their checks by its fade time of one second.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.Tests.Scripts.Graphs.Npc;

public sealed class DialogTests : CreatureWorld
{
    private readonly RecordedDialogs _dialogs = new();

    public DialogTests() => Container.RegisterInstance<IShowDialogWrapper>(_dialogs);

    [Theory]
    [InlineData(nameof(NPCDialog1), "First")]
    [InlineData(nameof(NPCDialog2), "Second")]
    public void ACreatureAppearsAndAnswersOnlyTapsOnItselfWhileItsStateLasts(string script, string line)
    {
        Host.Spawn("{tag: MainCamera, at: [0, 0, -10], Camera: {}}");
        SpawnCreature(script, """
            layer: Interactive
            SphereCollider: {enabled: false}
            NPCDialogHelper_Component: {charID: Poloz, locKey1: First, locKey2: Second}
            """);
        // The hat is a child of the creature with a collider of its own on the same layer, so a
        // tap on it tells whether hits on children are wrongly taken for the creature.
        var hat = Host.Spawn("{layer: Interactive, at: [0, 3, 0], SphereCollider: {}}", Body);
        Act();
        Host.Step();

        foreach (var tapped in (SceneNode[])[hat, Spot(4, 0), Body])
        {
            Host.Tap(tapped);
            Host.Run(1);
        }

        // Once the state is left, a tap on the body must add nothing; the single request expected
        // below comes from the loop's last tap.
        Creature.SetStateScript(Resting);
        Host.Step();
        Host.Tap(Body);

        Assert.True(Fur.Require<Renderer>().Enabled);
        Assert.Equal([(EntityIDs.Poloz, line, QuestIDs.None)], _dialogs.Requests);
    }

    /// <summary>
    /// Of the three events only A_QUEST_1 is spoken. The lower-case quest_2 comes first and must be
    /// passed over, as must FadeIn.
    /// </summary>
    [Fact]
    public void ATimelineSpeaksOnlyItsQuestKeys()
    {
        var quest = Enum.GetValues<QuestIDs>()[^1];
        Host.Spawn($$$"""
            EventTable: {entries: [A_QUEST_1, quest_2, FadeIn]}
            DialogShow_Component: {charID: Quom, questID: {{{quest}}} }
            TimelineDirector:
              playsOnEnable: true
              timeline:
                tracks:
                  - {kind: EventTrack, clips: [{at: 0.2, eventName: quest_2}, {at: 2, eventName: A_QUEST_1}, {at: 4, eventName: FadeIn}]}
            """);

        Host.Run(5);
        // Ends the dialog by hand, which must lead to one "End brief" in the log.
        _dialogs.End();

        Assert.Equal([(EntityIDs.Quom, "A_QUEST_1", quest)], _dialogs.Requests);
        Assert.Equal(1, TimesLogged("End brief"));
    }

    [Fact]
    public void TheVeilFadesInAndIsSwitchedOffOnceItHasFadedOut()
    {
        var (stage, veil) = SpawnVeil();

        Cue(stage, "FadeIn");
        Host.Run(0.5f);
        Assert.True(veil.Enabled);
        Assert.Equal(0.5f, veil.FadeAlpha, 0.01f);

        // Lets the fade in finish, so the fade out starts from full alpha: 0.1 is left after 0.9
        // s, and the veil is off by 1.1 s.
        Host.Run(1);
        Cue(stage, "FadeOut");
        Host.Run(0.9f);
        Assert.True(veil.Enabled);
        Assert.Equal(0.1f, veil.FadeAlpha, 0.01f);
        Host.Run(0.2f);
        Assert.False(veil.Enabled);
    }

    /// <summary>
    /// The new fade in comes either halfway through the fade out or right when the veil has gone
    /// off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFadeInIsNotUndoneByTheFadeOutBeforeIt(bool comesAsTheVeilGoesOff)
    {
        var (stage, veil) = SpawnVeil();
        Cue(stage, "FadeIn");
        Cue(stage, "FadeOut");
        Host.Run(0.5f);
        if (comesAsTheVeilGoesOff) Host.StepUntil(() => !veil.Enabled);

        Cue(stage, "FadeIn");
        // Twice the fade time, so that a switch-off left over from the earlier fade out would have
        // struck by now.
        Host.Run(2);

        Assert.Equal((true, 1f), (veil.Enabled, veil.FadeAlpha));
    }

    /// <summary>
    /// The image starts disabled, so a veil found enabled was switched on by a cue. The step comes
    /// before the return so that the stage has had a frame before its first cue.
    /// </summary>
    private (SceneNode Stage, Image Veil) SpawnVeil()
    {
        var stage = Host.Spawn("""
            EventTable: {entries: [FadeIn, FadeOut]}
            DialogShow_Component: {fader: Veil, fadeTime: 1}
            children: [{name: Veil, UiRect: {}, Image: {enabled: false}}]
            """);
        Host.Step();
        return (stage, stage.Children[0].Require<Image>());
    }
}
