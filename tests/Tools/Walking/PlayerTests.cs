/*
 * Tries the scripted player on a hand-made scene and quest, with gestures that must work and with
 * requests that must be refused. Yard holds the targets and the traps, Quest waits for the
 * gestures one after another, and Play installs both as the tutorial in a new GameRun before it
 * runs a script. The names and guids in Yard are shared with Quest and with the scripts, so they
 * have to change together. Refusals must arrive as a WalkException that names the source file, the
 * step and the reason.
 */
using System.IO;
using Zarn.NodeQuestSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tests.Walking;

/// <summary>The player in a yard of its own, which stands in for the tutorial.</summary>
public sealed class PlayerTests
{
    /// <summary>
    /// Each trap rests on its numbers. The walkable circles reach x = 16 and begin again at x = 25,
    /// so Island is cut off. The hole spans x from -7 to 7 and z from 3 to 5, so a walk from the
    /// origin to the trigger at z = 9 must go round it. Seed, of radius 0.2, lies wholly inside
    /// Husk, of radius 1. Lid, 50 wide, covers Under, 40 wide, at the same position. The shared
    /// ball collider starts disabled, which makes an early tap on stone fail.
    /// </summary>
    private const string Yard = """
        anchors:
          - &ball {radius: 0.6, center: [0, 0.6, 0], enabled: false}
          - &hint {hintPrefab: {template: Hints/Bubble}, hintVisibilityRadius: 5}
        children:
          - template: Location/GraphMaster
          - name: Ground
            layer: Ground
            Terrain: {size: 70}
            MeshCollider: {}
            NavMesh: {walkable: [{circle: [0, 0, 16]}, {circle: [28, 0, 3]}], holes: [{outline: [[-7, 3], [7, 3], [7, 5], [-7, 5]]}]}
          - {name: Island, at: [28, 0, 0]}
          - {name: Seed, layer: Interactive, at: [0, 1, -2], SphereCollider: {radius: 0.2}}
          - {name: Husk, layer: Interactive, at: [0, 1, -2], SphereCollider: {radius: 1}}
          - name: Signs
            Canvas: {}
            children:
              - {name: Away, UiRect: {position: [2000, 0], size: 40}, Image: {}, Button: {}}
              - {name: Under, UiRect: {anchor: Left, position: [30, 0], size: 40}, Image: {}, Button: {}}
              - {name: Lid, UiRect: {anchor: Left, position: [30, 0], size: 50}, Image: {}}
          - template: Location/Root
            Entity: {kind: TutorialRoot, guid: yard}
            ResolutionOptimizer: {enabled: false}
            children:
              - {template: Location/MainCamera, Entity: {guid: brain}}
              - {template: Location/PlayerCamera, Entity: {guid: camera}}
              - {template: Location/Trigger, at: [0, 0, 9], Entity: {guid: behind-the-wall}}
              - {at: [8, 0, 8], layer: Interactive, Entity: {kind: ItemTest, guid: drum}, SphereCollider: *ball,
                 HintComponentController: *hint, Highlighter: {}, ActionTaps_Component: {}}
              - {at: [-8, 0, 8], layer: Interactive, Entity: {kind: ItemTest, guid: bud}, SphereCollider: *ball,
                 HintComponentController: *hint, Highlighter: {}, ActionTapHold_Component: {}}
              - {at: [-8, 0, -8], layer: Interactive, Entity: {kind: ItemTest, guid: heap}, SphereCollider: *ball,
                 HintComponentController: *hint, Highlighter: {}, ActionSwipes_Component: {swipeDir: 3}}
              - {at: [8, 0, -8], layer: Interactive, Entity: {kind: ItemTest, guid: stone}, SphereCollider: *ball,
                 HintComponentController: *hint, Highlighter: {}, ActionDragNonform_Component: {}}
        """;

    /// <summary>
    /// The waits come in order, so a script must make its gestures in the same order. The hold and
    /// the drag ask for one second each, and the script gives them 2 and 1.5.
    /// </summary>
    private const string Quest = """
        kind: QuestSystemCanvasType
        quest: QUEST4
        steps:
          - start
          - wait: inside behind-the-wall
          - save: Stage1
          - wait: tap drum 4 times
          - wait: hold bud for 1
          - save: Stage2
          - wait: swipe heap 3 times
          - wait: drag stone for 1
          - finish
        """;

    /// <summary>
    /// Pairs the text expected in the failure, the step followed by its reason, with the script
    /// that provokes it. The last two cases show that an error logged by the game, or an exception
    /// thrown in a timer, fails the step under way.
    /// </summary>
    public static TheoryData<string, Action<Player>> Impossible => new()
    {
        { "walk to Island: it is out of reach", player => player.WalkTo("Island") },
        { "walk to nowhere: there is no such thing here", player => player.WalkTo("nowhere") },
        { "tap Seed: it is hidden by \"Husk\"", player => player.Tap("Seed") },
        { "tap stone: it has no collider that is on", player => player.Tap("stone") },
        { "press Away: it is off screen", player => player.Press("Away") },
        { "press Under: it is covered by \"Signs/Lid\"", player => player.Press("Under") },
        { "wait 1 s: the game logged an error: Oh", player => Later(player, () => Log.Error("Oh")) },
        { "wait 1 s: the game logged an error: System.FormatException", player => Later(player, () => throw new FormatException()) },
    };

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void EveryGestureReachesItsQuestAlsoWithARestartAtEachCheckpoint(bool reloads, int restarts)
    {
        var progress = new StringWriter();

        Play(new() { Reloads = reloads, Progress = progress }, player =>
        {
            player.WalkTo("behind-the-wall");
            player.Tap("drum", times: 4);
            player.Hold("bud", seconds: 2);
            player.Swipe("heap", times: 3);
            player.Drag("stone", seconds: 1.5f);
            // The finish is reached only after each of the quest's waits has been met, so this one
            // wait covers all the gestures above.
            player.WaitFor(QuestStages.QUEST4_Finish);
            player.Wait(1);
            // Shows that the character can still be walked after the quest is over.
            player.WalkTo(0, 0);
        });

        // Splitting on a phrase that occurs n times gives n + 1 pieces, so one is taken off: no
        // restart gives 1 - 1 = 0.
        Assert.Equal(restarts, progress.ToString().Split("after a restart").Length - 1);
    }

    [Theory]
    [MemberData(nameof(Impossible))]
    public void WhatAPlayerCouldNotDoFailsWithTheLineTheStepAndTheReason(string report, Action<Player> script)
    {
        var failure = Assert.Throws<WalkException>(() => Play(new(), script));

        // The message opens with the file of the script's failing call, so the cases and Later
        // must stay in this file.
        Assert.StartsWith("PlayerTests.cs:", failure.Message);
        Assert.Contains(report, failure.Message);
    }

    /// <summary>
    /// The mishap strikes 0.5 s into a wait of 1 s, so that wait is the step reported, as "wait 1
    /// s".
    /// </summary>
    private static void Later(Player player, Action mishap)
    {
        Timers.After(0.5f, mishap);
        player.Wait(1);
    }

    private static void Play(WalkOptions options, Action<Player> script)
    {
        using var run = new GameRun(options);
        run.Host.Write("scenes/LOC_Tutorial.yaml", Yard);
        run.Host.Write("assets/Quests/Yard.yaml", Quest);
        // The quest needs more than its own file: this table ties it to the tutorial, and the
        // initial data below lists it as runnable for the player. The ids must match in all three.
        run.Host.Write("assets/QuestSystem/QuestModelKeeper.yaml", """
            kind: QuestModelKeeper
            questModels: [{questId: QUEST4, sceneId: LOC_Tutorial}]
            """);
        run.Host.Write("assets/Saves/InitialLocations.txt", "[]");
        run.Host.Write("assets/Saves/InitialData.yaml", """
            kind: InitialData
            initialPlayerState: {currentLocation: LOC_Tutorial, currentCharacter: Quom, playerQuests: [{questId: QUEST4, isRunnable: true}]}
            locationsDataFilePath: Saves/InitialLocations
            """);
        new Player(run, options).Play(script);
    }
}
