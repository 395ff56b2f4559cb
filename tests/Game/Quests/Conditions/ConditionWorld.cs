/*
 * Extends QuestWorld with the services that conditions depend on. It implements the window,
 * inventory, scene-name and character interfaces itself and registers itself under each of them,
 * then builds the UI and scene controllers and defines the entity kinds. A test spawns entities by
 * name, starts a quest, acts on the world and calls Settle, which steps the host and returns the
 * marks that the quest has logged.
 */
using DefaultNamespace;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.Tests.Entities;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Quests.Conditions;

/// <summary>A quest world with all that conditions watch: wolves, triggers, a waypoint, windows, scenes and an inventory.</summary>
public class ConditionWorld : QuestWorld, IWindowManager, IInventoryCacheController, ISceneManager, ICurrentCharacterPosition
{
    private const string Body = "SphereCollider: {enabled: false}\nHighlighter: {}";

    public ConditionWorld()
    {
        // The services are registered before the controllers below are made, so that they can
        // already be resolved by then.
        Container.RegisterInstance<IWindowManager>(this);
        Container.RegisterInstance<IInventoryCacheController>(this);
        Container.RegisterInstance<ISceneManager>(this);
        Container.RegisterInstance<ICurrentCharacterPosition>(this);
        Container.RegisterSingleton<HighlightersKeeper>();
        Container.RegisterSingleton<IEntityInteractionWrapper, EntityInteractionWrapper>();
        // Gives each WindowId a model, so a test can open any window by its id.
        Container.RegisterInstance(new UISystemModelKeeper
        {
            UiModels = [.. Enum.GetValues<WindowId>().Select(id => new UIModel { WindowId = id, IsInBundle = true })],
        });
        Ui = Host.Spawn("{name: Canvas, Canvas: {}, BaseUIController: {}}").Require<BaseUIController>();
        Container.RegisterInstance(Ui);
        Container.RegisterInstance(new SceneNode("Input").Add<PlayerMovementInput>());
        Container.RegisterSingleton<UserInputController>();

        // Describes the scene that is already active, so the scene controller knows the current
        // location without a scene change.
        var here = new SceneModel { Scene = Scenes.ActiveName, SceneId = CurrentSceneId };
        Container.RegisterInstance(new ScenesModelKeeper { LocationModels = [here] });
        SceneService = new SceneNode("Scenes").Add<ScenesSystemController>();
        Container.RegisterInstance(SceneService);
        Container.RegisterInstance<IScenesSystem>(SceneService);

        // The states are written without the kind; quests and tests name them as Wolf_Show and
        // Wolf_Hide.
        Define("{entityId: Wolf, states: [[Show], [Hide]]}", Body, EntityType.Character);
        Define("{entityId: Quom}", Body, EntityType.PlaybleCharacter);
        Define("{entityId: QuestTrigger}", "TriggerController: {}", EntityType.Trigger);
        // Anchor positions are offsets from the waypoint: one spawned at 5 0 0 has its anchors at
        // 5 0 0 and 5 0 2.
        Define(
            "{entityId: WaypointTest, components: [{kind: WaypointAnchorComponent}, {kind: WaypointAnchorComponent, position: [0, 0, 2]}]}",
            "WaypointController: {}", EntityType.Waypoint);
    }

    public BaseUIController Ui { get; }

    public ScenesSystemController SceneService { get; }

    public List<EntityFullModel> Inventory { get; } = [];

    /// <summary>
    /// No character is under control here, so a hero is just a spawned Quom.
    /// </summary>
    public PlayableCharController? CurrentCharController => null;

    public SceneNode? CurrentCharTransform => null;

    protected override string RunnerClass => nameof(TarvelQuestSystem);

    /// <summary>Spawns an entity that quest files can name.</summary>
    public BaseEntityController Spawn(EntityIDs kind, string name, Vector3 at = default)
    {
        var entity = Spawn(kind, at);
        // The guid follows from the name alone, so a quest file and a test find the same entity by
        // the same word. Two entities must not share a name.
        entity.BaseModel.EntitiyGuid = StableGuid.From(name);
        return entity;
    }

    /// <summary>Starts a quest of these steps and lets it reach its first wait.</summary>
    public void Play(string steps)
    {
        Start($"- start\n{steps}");
        Settle();
    }

    /// <summary>The marks, once the quest has gone as far as it can.</summary>
    public string Settle()
    {
        // The number of steps is fixed: a chain of quest steps that needs more than eight would be
        // read too early.
        Host.Step(8);
        return string.Join(' ', Marks);
    }

    /// <summary>
    /// Acts on QUEST4 only, so a test that pauses must run its steps there.
    /// </summary>
    public void SetPaused(bool isPaused) => Runner.SetQuestPaused(QuestIDs.QUEST4, isPaused);

    /// <summary>
    /// Returns a copy, so a caller can remove items while it walks the list.
    /// </summary>
    public List<EntityFullModel> GetInventoryItems() => [.. Inventory];

    public void RemoveItemFromInventory(EntityFullModel item) => Inventory.Remove(item);

    public void AddItemToInventory(EntityFullModel item) => Inventory.Add(item);

    public string GetSceneName(SceneModel model) => model.Scene;

    public virtual BaseWindow GetWidnowPrefab(UIModel model) => PickerWindow.TemplateFor(model);
}
