using EngineDI;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tools.Walking;

/// <summary>What a walkthrough may know of one start of the game. It only looks.</summary>
public sealed class GameView(Container services)
{
    /// <summary>The location, or the scene between two.</summary>
    public SceneId Place => services.Resolve<IScenesSystem>().GetCurrentSneneId();

    public EntityIDs CharacterId => services.Resolve<ICurrentCharacterController>().CurrentCharacterId;

    /// <summary>The character that the player leads; the hub has none.</summary>
    public SceneNode? Character => services.Resolve<ICurrentCharacterPosition>().CurrentCharTransform;

    public IReadOnlyList<BaseWindow> Windows => services.Resolve<BaseUIController>().OpenedWindows;

    public bool IsTalking => services.Resolve<ITarvelDialogWrapper>().IsCurrentlyShowingDialog;

    /// <summary>The location is there and the loading screen is gone.</summary>
    public bool HasArrived => services.Resolve<ILocationLoadedChecker>().IsLocationLoaded() && !IsOpen(WindowId.LoaderScreen);

    /// <summary>Why the player cannot act on the scene just now, or null.</summary>
    public string? Obstacle =>
        !HasArrived ? "the location is still loading"
        : IsTalking || services.Resolve<ITarvelDialogWrapper>().IsCurrentlyShowingQuestDialog ? "a line is still showing"
        : Windows is not [{ WindowId: WindowId.GameHUD }] ? "a window is in the way"
        : services.Resolve<UserInputController>() is var input && (!input.IsAllInputEnabled || input.IsAnyInputDisabled())
            ? "the input is switched off"
        : IsStoring ? "an item or a save is still under way"
        : null;

    /// <summary>An item is flying to the panel, or a save is being written.</summary>
    public bool IsStoring => services.Resolve<CollectItemsWrapper>().CollectionAnimationIsPlaying || Saves.IsCurrentlySaving;

    /// <summary>Unlike an obstacle, this asks the devices themselves, which a switch of all input sets without a record.</summary>
    internal bool HearsTouches => Gestures.Current.IsEnabled && services.Resolve<UserInputController>().IsAllInputEnabled;

    internal List<QuestData> Quests => services.Resolve<IQuestSystem>().QuestPairs;

    internal EnergyController Energy => services.Resolve<EnergyController>();

    internal GameController Controller => services.Resolve<GameController>();

    internal GameSaveController Saves => services.Resolve<GameSaveController>();

    /// <summary>Null until the start scene has been created.</summary>
    public static GameView? Find() => SceneNode.FindComponent<GameMain>() is { } main ? new(main.Container) : null;

    public bool IsOpen(WindowId window) => Windows.Any(open => open.WindowId == window);

    public QuestStages StageOf(QuestIDs quest) =>
        services.Resolve<IQuestSystem>().QuestPairs.Find(record => record.QuestId == quest)?.QuestStage ?? QuestStages.None;

    /// <summary>The entity with this GUID name, else the nearest of this kind, else the node with this name or path.</summary>
    public SceneNode? Find(string name)
    {
        var all = services.Resolve<ILocationController>().EntitiesOnLocation.Where(entity => entity.IsAlive());
        if (Enum.IsDefined(typeof(EntityIDs), name))
        {
            var (kind, here) = (Enum.Parse<EntityIDs>(name), Character?.Position ?? default);
            return all.Where(entity => entity.EntityId == kind).MinBy(entity => Vector3.Distance(entity.Node.Position, here))?.Node;
        }

        var guid = StableGuid.From(name);
        return all.FirstOrDefault(entity => entity.BaseModel.EntitiyGuid == guid)?.Node ?? Named(SceneNode.All(), name).FirstOrDefault();
    }

    /// <summary>An entity's state without its kind, such as "Show"; null when there is no such entity.</summary>
    public string? StateOf(string name) => Find(name)?.Get<BaseEntityController>()?.BaseModel.CurrentState.ToString().Split('_')[^1];

    /// <summary>Where things stand, for the report of a failure.</summary>
    public IEnumerable<string> Describe()
    {
        yield return $"in {Scenes.ActiveName}" + (Character is { } node ? $", {CharacterId} at {node.Position:F1}" : "");
        yield return $"windows: {string.Join(", ", Windows.Select(window => window.WindowId))}";
        foreach (var quest in services.Resolve<IQuestSystem>().Quests.Where(quest => quest.IsCurrentlyRunning))
        {
            var step = (quest.CurrentAction?.BaseNode as BaseQuestNode)?.BaseQuestData.Comment;
            yield return $"{quest.QuestData.QuestStage}{(quest.IsPaused ? ", paused" : "")}: {step}";
        }
    }

    /// <summary>The nodes whose path ends with a name, or with several names and slashes.</summary>
    internal static IEnumerable<SceneNode> Named(IEnumerable<SceneNode> nodes, string path) => nodes.Where(node =>
        path.EndsWith(node.Name, StringComparison.Ordinal) && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
}
