/*
 * Holds a whole small game as text and tests that rules find the one change that would leave a
 * player stuck. AChangeThatWouldStallTheGameIsAtFault does the work: it swaps one piece of text,
 * loads the result through Load and compares what FindFaults returns. The other two theories call
 * it with a node for the Marsh scene or with steps for the Marsh quest. The host returned by Load
 * must stay alive until the faults are read, since the rules and ContentFaults work on global
 * state.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

/// <summary>Each case changes one spot of a small, sound game, and expects one fault or none.</summary>
public sealed class StallingRulesTests
{
    /// <summary>
    /// As a YAML comment this adds nothing to the scene until a case replaces it. The same words
    /// are typed by hand at the end of the Marsh scene, and both must match exactly. The new node
    /// takes over the indent there, which makes it the last child of the root of Marsh.
    /// </summary>
    private const string MoreNodes = "# more nodes";
    /// <summary>
    /// The Marsh quest gets this word by interpolation, between start and finish. A case may
    /// replace it with several steps parted by commas, because it sits in a flow list. Cases that
    /// change another spot leave it in place, and those that expect no fault show that these rules
    /// accept it.
    /// </summary>
    private const string MoreSteps = "nothing";

    /// <summary>
    /// Paths and texts of the unchanged game, shared by all cases and only read: Load changes a
    /// copy of each text. Odd differences in spelling are needed, because a case finds its spot by
    /// text that must occur in one file alone. Marsh writes "isDefaultPlayerCamera: true " with a
    /// space and Meadow without, Marsh writes its brain as "{enabled: true}" and Meadow as "{}",
    /// and First and _Start name GraphMaster and its template in opposite order. Making these alike
    /// would make the cases that rely on them fail.
    /// </summary>
    private static readonly Dictionary<string, string> _game = new()
    {
        ["game.yaml"] = "buildOrder: [First, _Start]\nlayers: {Default: 0, Interactive: 9}\npickableLayers: [Interactive]",
        ["scenes/First.yaml"] = "children: [{LocalizationInitializer: {}}, {template: Master, name: GraphMaster}]",
        ["scenes/_Start.yaml"] = "children: [{name: GameMain, GameMain: {}}, {name: GraphMaster, template: Master}]",
        ["scenes/Meadow.yaml"] = """
            children:
              - {name: GraphMaster, template: Master}
              - template: Root
                Entity: {guid: meadow}
                children:
                  - {Entity: {kind: Frog, guid: eye}, CameraBrainController: {}}
                  - {Entity: {kind: Frog, guid: view}, VirtualCameraController: {model: {isDefaultPlayerCamera: true}}}
                  - {Entity: {kind: Portal, guid: gate, state: Inactive}, at: [0, 3, 5], SphereCollider: {radius: 1},
                     PortalController: {}}
                  - {template: Point, Entity: {guid: lesson}, SpecialActionController: {model: {characterId: Quom}}}
            """,
        ["scenes/Marsh.yaml"] = """
            children:
              - {name: GraphMaster, template: Master}
              - template: Root
                Entity: {guid: marsh}
                children:
                  - {Entity: {kind: Frog, guid: brain}, CameraBrainController: {enabled: true}}
                  - {Entity: {kind: Frog, guid: camera}, VirtualCameraController: {model: {isDefaultPlayerCamera: true }}}
                  - {Entity: {kind: Wolf, guid: wolf}, CharController: {}, CharView: {}, NavMeshAgent: {},
                     Animator: {}, children: [{}]}
                  - {Entity: {kind: Vorobei, guid: bird}, SplineWalker: {enabled: false}}
                  - {Entity: {kind: BlockWayBoulder, guid: rock}, name: Rock}
                  - {template: Point, Entity: {guid: push}}
                  - layer: Interactive
                    Entity: {kind: Frog, guid: frog}
                    BoxCollider: {}
                    HintComponentController: {hintVisibilityRadius: 4}
                    ActionTap_Component: {}
                  # more nodes
            """,
        ["assets/Master.yaml"] =
            "{GraphMaster: {}, DiResolverForGraphs: {}, SpecialActionGlobal_Component: {}, CameraTriggersGlobal_Component: {}}",
        ["assets/Root.yaml"] =
            "{name: SCENE, Entity: {kind: SwampRoot}, GenericEntityController: {}, SceneController: {locationEntitiesRoot: .}}",
        ["assets/Point.yaml"] = """
            Entity: {kind: SpecialAction}
            SpecialActionController: {}
            SpecialActionHelper_Component: {actionOffState: SpecialAction_Off}
            """,
        ["bundles/common/Quom.yaml"] = """
            {Entity: {kind: Quom}, PlayableCharController: {}, PlayableCharView: {}, NavMeshAgent: {}, CapsuleCollider: {}, children: [{}],
             Animator: {controller: {clips: {Run: {loop: 1, travel: 3}}}}}
            """,
        ["assets/Hud.yaml"] = """
            GameHud: {selectCharacterButton: Friends, goHubButton: Home, hideElementsAtTutor: [Friends, Home]}
            children: [{name: Friends, Button: {}, OnSceneButtonBlocker: {}}, {name: Home, OnSceneButtonBlocker: {}, Button: {}}]
            """,
        ["assets/Energy.yaml"] = "kind: EnergyConfig\nnonPausedWindows: [GameHUD]",
        ["assets/Localization.csv"] = "KEY,English,Russian\nHi,Hi,Привет\nSND_Hi,Wolf/Hi,Wolf/Hi\nMute,Hush,Тс\n",
        ["assets/Voices/Wolf.yaml"] = "kind: Speaker",
        ["assets/Saves/InitialData.yaml"] = "kind: InitialData\ninitialPlayerState: {playerQuests: {questId: QUEST9, isRunnable: true}}",
        ["assets/Location/LocationPositions.yaml"] =
            "kind: LocationPositions\nintialPositions: [{sceneId: LOC_Tutorial, pointLocalPosition: 0}, {sceneId: LOC_Swamp}]",
        ["assets/ScenesSystem/ScenesModelKeeper.yaml"] = """
            kind: ScenesModelKeeper
            locationModels:
              - {sceneId: PreloadPermission, scene: First}
              - {sceneId: Start, scene: _Start}
              - {sceneId: LOC_Tutorial, scene: Meadow}
              - {sceneId: LOC_Swamp, scene: Marsh}
            """,
        ["assets/EntitySystem/PlaybleCharacterModel.yaml"] = """
            kind: EntitiesModelKeeper
            entitiesModels: {entityId: Quom, bundleName: common, components: {kind: EnergyComponent, energy: 900}}
            """,
        ["assets/EntitySystem/GenericModel.yaml"] = """
            kind: EntitiesModelKeeper
            entitiesModels:
              - {entityId: SwampRoot}
              - {entityId: Frog}
              - {entityId: Pebble}
              - {entityId: Portal, states: [[Active, ItemShowState_Component, true], [Inactive, ItemHideState_Component]]}
              - {entityId: SpecialAction, states: [[Off, "", true], [Active, SpecialAction_Component]]}
              - {entityId: BlockWayBoulder, states: [[Lock, LockState_Component, true], [Unlock, UnlockState_Component]]}
              - {entityId: Vorobei, states: [[Show, Vorobei_Component, true]]}
              - entityId: Wolf
                states: [[Show, ShowNPC_Component, true], [Hunting, NPCpatrol_Component], [RunToPoint, RunToPoint_Component]]
            """,
        ["assets/QuestSystem/QuestModelKeeper.yaml"] = """
            kind: QuestModelKeeper
            questModels:
              - {questId: QUEST9, sceneId: LOC_Tutorial}
              - {questId: QUEST10, sceneId: LOC_Swamp}
              - {questId: QUEST23, sceneId: LOC_Hub}
            """,
        ["assets/Quests/Meadow.yaml"] = "kind: QuestSystemCanvasType\nquest: QUEST9\nsteps: [start, state: gate Portal_Active, finish]",
        ["assets/Quests/Marsh.yaml"] = $"kind: QuestSystemCanvasType\nquest: QUEST10\nsteps: [start, {MoreSteps}, finish]",
        ["assets/Quests/Home.yaml"] = "kind: QuestSystemCanvasType\nquest: QUEST23\nsteps: [start, delay: 2, finish]",
    };

    /// <summary>
    /// Each row gives the text to find, its replacement and a fragment of the expected fault, or
    /// null where the change is harmless. Pairs of rows mark a limit. The portal stands at z 5 with
    /// a radius of 1: an entry point at z 3.7 is 1.3 away along z and is reached, while one at 3.5
    /// is 1.5 away and is not. The portal's height of 3 does not prevent the fault. Likewise, a
    /// line spoken after the portal opens is a fault unless the step has "wait: false".
    /// </summary>
    [Theory]
    [InlineData("[First, _Start]", "[First, _Start, Marsh]", null)]
    [InlineData("[First, _Start]", "[_Start, First]", "comes first")]
    [InlineData("[First, _Start]", "[First, _Start, Moon]", "no scene \"Moon\"")]
    [InlineData("[{name: GameMain,", "[{}, {name: GameMain,", "must begin with GameMain")]
    [InlineData("name: Rock", "name: Canvas", "the name by which the game finds its UiController")]
    [InlineData("isRunnable: true", "isRunnable: false", "no runnable quest")]
    [InlineData("{sceneId: Start, scene: _Start}", "{sceneId: Start}", "no row in the table")]
    [InlineData("{template: Master, name: GraphMaster}", "{name: GraphMaster, GraphMaster: {}}", "needs a root \"GraphMaster\"")]
    [InlineData("Entity: {guid: meadow}", "Entity: {guid: meadow}\n    turn: 90", "must not be moved")]
    [InlineData("CameraBrainController: {enabled: true}", "at: 0", "no camera brain")]
    [InlineData("isDefaultPlayerCamera: true ", "isDefaultPlayerCamera: false", "no default player camera")]
    [InlineData(", {sceneId: LOC_Swamp}]", "]", "no entry point")]
    [InlineData("pointLocalPosition: 0", "pointLocalPosition: [0, 0, 3.7]", "reaches the location's entry point")]
    [InlineData("pointLocalPosition: 0", "pointLocalPosition: [0, 0, 3.5]", null)]
    [InlineData("layer: Interactive", "layer: Default", "no finger picks")]
    [InlineData("BoxCollider: {}", "at: 0", "needs a Collider")]
    [InlineData("hintVisibilityRadius: 4", "", "hint radius")]
    [InlineData("{}, CharView: {}", "{}", "needs a GenericCharView")]
    [InlineData("Animator: {}, children: [{}]", "Animator: {}", "needs a child")]
    [InlineData("travel: 3", "travel: 0", "that travels")]
    [InlineData("SplineWalker: {enabled: false}", "CharController: {}", "no character controller")]
    [InlineData("SplineWalker: {enabled: false}", "SplineWalker: {}", "on before its script")]
    [InlineData("[Friends, Home]", "[Friends]", "hidden in the tutorial")]
    [InlineData("Home, OnSceneButtonBlocker: {}", "Home", "has no OnSceneButtonBlocker")]
    [InlineData("[GameHUD]", "[]", "must not pause energy")]
    [InlineData("energy: 900", "energy: 60", "tires before")]
    [InlineData("KEY,English,Russian", "KEY,Russian,English", "English must be the first")]
    [InlineData("characterId: Quom", "characterId: Bix", "must be Quom's")]
    [InlineData(", state: Inactive", "", "switches its collider off")]
    [InlineData("Portal_Active,", "Portal_Active, say: Wolf Hi,", "portal is open")]
    [InlineData("Portal_Active,", "Portal_Active, {say: Wolf Hi, wait: false},", null)]
    [InlineData("start, delay: 2", "start: unsaved, delay: 2", "the arrival in the hub")]
    [InlineData("delay: 2, finish", "finish: unsaved", "a finish must save")]
    public void AChangeThatWouldStallTheGameIsAtFault(string sound, string changed, string? problem)
    {
        // Guards the cases themselves: if the text were in no file, nothing would change and a
        // case expecting no fault would pass for nothing. The check counts files, not occurrences,
        // so text that stands twice in one file would be replaced in both places.
        Assert.Single(_game.Values, text => text.Contains(sound));

        using var host = Load(text => text.Replace(sound, changed));

        // A fault that contains the expected fragment is turned into that fragment, and any other
        // stays whole, so a failure shows its full wording. Comparing the lists demands exactly
        // one fault: a second one fails the case even if it matches too. With a null problem the
        // search is for a NUL character, so an unexpected fault is shown as it is.
        Assert.Equal(problem is null ? [] : [problem], FindFaults().Select(fault => fault.Contains(problem ?? "\0") ? problem : fault));
    }

    /// <summary>
    /// Each node joins the Marsh scene, so it can refer to what stands there. Rock is a
    /// BlockWayBoulder, which is why BlockWayBoulder_Unlock suits it as a slave and Wolf_Show does
    /// not. Several rows come in pairs that differ in one detail: a SplineWalker may itself be
    /// moved but its parent may not, and a helper with a slave state needs a timeAction. The text
    /// Hi has a row SND_Hi in the localization table, while Mute has none.
    /// </summary>
    [Theory]
    [InlineData("{at: [1, 0, 0], children: [{SplineWalker: {}}]}", "not at the origin")]
    [InlineData("{children: [{at: [1, 0, 0], SplineWalker: {}}]}", null)]
    [InlineData("{ShowPrintsState_Component: {}, RendererListHelper_Component: {rendererGroup1: .}, MeshRenderer: {enabled: false}}",
        "authored hidden")]
    [InlineData("{Animator: {controller: {states: {Open: {behaviours: {kind: GraphAnimatorBehaviour, isEnter: false}}}}}}",
        "nothing follows")]
    [InlineData("{Animator: {controller: {states: {Open: {behaviours: {kind: GraphAnimatorBehaviour, isEnter: true}}}}}}", null)]
    [InlineData("{ExitHubView: {exitButton: .}, Button: {}}", "has no OnSceneButtonBlocker")]
    [InlineData("{NextSlaveState_Component: {slave: Rock, slaveState: BlockWayBoulder_Unlock}}", null)]
    [InlineData("{NextSlaveState_Component: {slave: Rock}}", "leaves SlaveState")]
    [InlineData("{NextSlaveState_Component: {slave: Rock, slaveState: Wolf_Show}}", "no state of \"Rock\"")]
    [InlineData("{SpecialActionHelper_Component: {slave: Rock, slaveState: BlockWayBoulder_Unlock}}", "hold for ever")]
    [InlineData("{SpecialActionHelper_Component: {slave: Rock, slaveState: BlockWayBoulder_Unlock, timeAction: 1}}", null)]
    [InlineData("{template: \"common:Quom\", Entity: {guid: quom}, Instegator_Helper_Component: {instegator: .}}", "not the player")]
    [InlineData("{NPCDialogHelper_Component: {locKey1: Hi, locKey2: Mute}}", "no \"SND_\" twin")]
    [InlineData("{DialogShow_Component: {}, EventTable: {entries: [FadeIn, QUEST_Bye]}}", "no text has that key")]
    public void SoIsANodeThatItsScriptCannotWorkWith(string node, string? problem) =>
        AChangeThatWouldStallTheGameIsAtFault(MoreNodes, $"- {node}", problem);

    /// <summary>
    /// The steps run between start and finish of the Marsh quest, and many rows differ from a
    /// neighbour by the one step that matters. After activating QUEST23 a change of state may come
    /// before the save, but a spoken line may not. Opening HUB and saving before it is closed is a
    /// fault even though a later step closes it, and so is a branch that never closes it. The wolf
    /// needs Wolf_Show between Hunting and RunToPoint, also when one step names it by kind and the
    /// next by guid.
    /// </summary>
    [Theory]
    [InlineData("say: Wolf Mute", "no \"SND_\" twin")]
    [InlineData("activate: QUEST23, say: Wolf Hi", "a save must follow \"activate\"")]
    [InlineData("activate: QUEST23, state: Wolf Show, save: Stage1, say: Wolf Hi", null)]
    [InlineData("wait: reach 1 0 1", "only scripted walks")]
    [InlineData("walk: Player to 1 0 1, wait: reach 1 0 1", null)]
    [InlineData("window: Open HUB", "HUB must be closed")]
    [InlineData("window: Open HUB, save: Stage1, window: Close HUB", "HUB must be closed")]
    [InlineData("window: Open HUB, either: [{when: always, then: [window: Close HUB]}, {when: tap frog}]", "HUB must be closed")]
    [InlineData("window: Open DialogWindow, say: {Wolf: Hello}, window: Close DialogWindow", "only voiced lines")]
    [InlineData("window: Open DialogWindow, say: Wolf Hi, window: Close DialogWindow", null)]
    [InlineData("wait: finished Wolf Show", "never reports")]
    [InlineData("wait: finished BlockWayBoulder Lock", "never reports")]
    [InlineData("wait: finished BlockWayBoulder Unlock", null)]
    [InlineData("run: wolf wait", "never reports")]
    [InlineData("state: push SpecialAction_Off, run: push wait", "never reports")]
    [InlineData("run: bird wait", null)]
    [InlineData("run: bird, wait: finished Vorobei Show", "if the player leaves")]
    [InlineData("window: Open HUB, run: bird, wait: finished Vorobei Show, window: Close HUB", null)]
    [InlineData("state: push SpecialAction_Active later, delay: 9, state: push SpecialAction_Off", "wait for the special action")]
    [InlineData("state: push SpecialAction_Active later, wait: finished SpecialAction Active, state: push SpecialAction_Off", null)]
    [InlineData("state: Wolf Hunting, delay: 1, state: wolf Wolf_RunToPoint", "standing state")]
    [InlineData("state: Wolf Hunting, state: Wolf Show, state: Wolf RunToPoint", null)]
    [InlineData("wait: collect Pebble, delay: 1", "a save must follow collecting")]
    public void SoIsAQuestThatCanStopForGood(string steps, string? problem) =>
        AChangeThatWouldStallTheGameIsAtFault(MoreSteps, steps, problem);

    /// <summary>
    /// The caller owns the host and must dispose of it, but only after reading the faults.
    /// </summary>
    private static HeadlessHost Load(Func<string, string> change)
    {
        var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        // The change is offered to every file, and the check made beforehand ensures that just one
        // contains the text.
        foreach (var (path, text) in _game) host.Write(path, change(text));
        // Comes after the last write, so that the restarted game finds the complete set of files.
        host.Restart();
        return host;
    }

    /// <summary>
    /// The rules run at once, but the returned sequence reads ContentFaults.Found only when it is
    /// enumerated. It must therefore be used while the host of the case is alive.
    /// </summary>
    private static IEnumerable<string> FindFaults()
    {
        var pack = new ContentPack();
        // All of these run in every case over the same pack. A case thus shows both that one rule
        // objects and that the others stay silent, so a rule added here must accept the unchanged
        // game.
        IContentRule[] rules =
        [
            new StartUpRule(), new SceneRule(), new HudRule(), new QuestFlowRule(), new TutorialRule(), new EntityPartsRule(),
            new HolderRule(), new TextsRule(),
        ];
        foreach (var rule in rules) rule.Check(pack);
        return ContentFaults.Found.Select(fault => fault.Problem);
    }
}
