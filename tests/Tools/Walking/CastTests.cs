/*
 * Plays short scripts against the shipped character and wisp templates in a small generated scene.
 * Each test gives Play a friend, a YAML fragment of entities and a script. Play writes the scene
 * and the starting save into a new GameRun, waits for the place to be reached and then runs the
 * script. Scripts find entities by the guid set in the fragment, so the two must agree, and mostly
 * check by waiting for a state, a window or a condition.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;
using Zarn.UI;

namespace Zarn.Tests.Walking;

/// <summary>The shipped friends and wisps under the real scripts, in a yard that stands in for the tutorial.</summary>
public sealed class CastTests
{
    [Theory]
    [InlineData(EntityIDs.Quom, 1)]
    [InlineData(EntityIDs.Bix, 1)]
    [InlineData(EntityIDs.Vavi, 1)]
    [InlineData(EntityIDs.Duvudu, 1)]
    [InlineData(EntityIDs.Dadoror, 1)]
    [InlineData(EntityIDs.Deze, 1)]
    [InlineData(EntityIDs.Dadoror, 2)]
    [InlineData(EntityIDs.Quom, 3)]
    public void ASpecialActionChangesItsSlaveAndGivesTheFriendBack(EntityIDs friend, int specialInt)
    {
        // The value 2 comes with an item and a target, the others with a time, so for 2 the
        // fragment reads "specialInt: 2, itemInt: 1, target: Secret".
        var deed = specialInt == 2 ? "itemInt: 1, target: Secret" : "timeAction: 1";
        // With three dollar signs only triple braces are holes, so the YAML's own braces stay
        // text. In the closing run of four after deed, the last brace ends the YAML map.
        Play(friend, $$$"""
            - {template: Cast/SecretPoint, name: Secret, at: [4, 0, 3], Entity: {guid: secret}}
            - at: [3, 0, 2]
              Entity: {kind: SpecialAction, guid: point, state: Active}
              SphereCollider: {isTrigger: true}
              SpecialActionController: {model: {characterId: {{{friend}}}, colliderRadius: 6}, specialActionAnchor: Anchor}
              SpecialActionView: {charIcon: Icon, button: Button, canvasGroup: Button}
              SpecialActionHelper_Component: {actionOffState: SpecialAction_Off, slave: Secret, slaveState: WispPoint_Show,
                                              specialInt: {{{specialInt}}}, {{{deed}}}}
              children: [{name: Anchor, at: [-1, 0, 0]}, {template: Hints/SpecialActionButton}]
            """, player =>
        {
            // Starts the point's state directly, without a press on its button.
            Entity(player, "point").StartCurrentStateExecution();
            player.WaitFor("secret", "Show");
            player.WaitFor("point", "Off");
            // The walk checks that the friend obeys the player again after the action.
            player.WalkTo(-3, 0);
        });
    }

    [Theory]
    [InlineData("WispGreeting", EntitiesStates.Wisp_Greatings, "Hide")]
    [InlineData("Wisp", EntitiesStates.Wisp_Appear, "Show")]
    [InlineData("Wisp", EntitiesStates.Wisp_Dissapear, "Hide")]
    [InlineData("Lights/SwampHome", EntitiesStates.WispRewardAppear_Appear, "Show")]
    [InlineData("Lights/CliffsFound", EntitiesStates.WispRewardDissapear_Dissapear, "Hide")]
    public void AWispEndsItsEntranceOrExitWholeOrUnseen(string template, EntitiesStates passage, string end)
    {
        Play(EntityIDs.Quom, $$$"""- {template: Cast/{{{template}}}, at: [2, 0, 2], turn: 180, Entity: {guid: wisp}}""", player =>
        {
            var wisp = Entity(player, "wisp");
            wisp.SetStateScript(passage, isImmediate: true);
            player.WaitFor("wisp", end);
            // Another second, so that the face is measured well after the end state is reached.
            player.Wait(1);

            var face = wisp.Node.FindDescendant("Face")!;
            // Show needs both some opacity and a scale above 0.8; Hide needs at least one of them
            // to fail. An opaque face at scale 0.5 therefore passes as hidden and fails as shown.
            Assert.Equal(end == "Show", ModelRenderer.TintOf(face).A > 0 && face.Scale.X > 0.8f);
        });
    }

    [Fact]
    public void ATapOnTheGuideOpensItsWindow()
    {
        Play(EntityIDs.Quom, """
            - {template: Cast/Wisp, at: [2, 0, 2], turn: 180, Entity: {guid: wisp, state: FirstDialog}, WispHelper_Component: {locKey: Hi}}
            """, player =>
        {
            player.Wait(2);
            player.Tap("wisp");
            player.WaitFor(WindowId.WispScreen);
        });
    }

    [Fact]
    public void AFriendAtHomeStrollsPurrsAndCanBeTouchedAgainAfterAGreeting()
    {
        Play(EntityIDs.Quom, """
            - {template: Cast/BixStrolling, at: [-3, 0, 2], Entity: {guid: bix},
               NPCpatrolHelper_Component: {parentGoToPoint: Stops, parentLookPoint: Sights}}
            - {name: Stops, children: [{at: [2, 0, 1]}]}
            - {name: Sights, children: [{at: [2, 0, -9]}]}
            """, player =>
        {
            var bix = Entity(player, "bix").Node;
            // Bix starts at x = -3 and the only stop is at x = 2, so passing 1.7 shows that it has
            // walked nearly all the way.
            player.WaitUntil(() => bix.Position.X > 1.7f);
            player.Wait(1);

            var (happyEyes, hasPurred) = (bix.FindDescendant("HappyEyes")!, false);
            // Samples the eyes at each drawing and remembers any sighting, since they may be off
            // again when Drag returns. It has to be registered before the drag.
            World.Current.Loop.On(FramePhase.Drawing, () => hasPurred |= happyEyes.IsActive);
            player.Drag("bix", seconds: 1.5f);
            Assert.True(hasPurred);

            bix.Require<Animator>().SetTrigger("Greating");
            // The collider is on before the greeting, as the drag needed it. Without first waiting
            // for it to go off, the second wait could succeed at once and prove nothing.
            player.WaitUntil(() => !bix.Require<Collider>().Enabled);
            player.WaitUntil(() => bix.Require<Collider>().Enabled);
        });
    }

    private static BaseEntityController Entity(Player player, string guid) => player.Game.Find(guid)!.Require<BaseEntityController>();

    private static void Play(EntityIDs friend, string entities, Action<Player> script)
    {
        using var run = new GameRun(new());
        // The fragment sits six spaces deep. Its first line takes that indent from the text here,
        // but its later lines need it added after each line break, or the YAML would no longer
        // nest under the root's children.
        run.Host.Write("scenes/LOC_Tutorial.yaml", $$$"""
            children:
              - template: Location/GraphMaster
              - {name: Sun, turn: [50, 55, 0], Light: {}, Sky: {}}
              - {name: Ground, layer: Ground, Terrain: {size: 70}, MeshCollider: {}, NavMesh: {walkable: [{circle: [0, 0, 16]}]}}
              - template: Location/Root
                Entity: {kind: TutorialRoot, guid: yard}
                ResolutionOptimizer: {enabled: false}
                children:
                  - {template: Location/MainCamera, Entity: {guid: brain}}
                  - {template: Location/PlayerCamera, Entity: {guid: camera}}
                  {{{entities.ReplaceLineEndings("\n      ")}}}
            """);
        run.Host.Write("assets/Saves/InitialLocations.txt", "[]");
        // Starts the save in the tutorial as the given friend. The locations path leaves out the
        // assets folder and the extension of the file written just above.
        run.Host.Write("assets/Saves/InitialData.yaml", $$"""
            kind: InitialData
            initialPlayerState: {currentLocation: LOC_Tutorial, currentCharacter: {{friend}}}
            locationsDataFilePath: Saves/InitialLocations
            """);
        new Player(run, new()).Play(player =>
        {
            // The script's entities belong to this scene, so nothing may look for them before it
            // is reached.
            player.WaitFor(SceneId.LOC_Tutorial);
            script(player);
        });
    }
}
