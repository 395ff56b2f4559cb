/*
 * Describes a move order in the quest graph and names GoToPointAction as the action that carries
 * it out. Read fills the data from a quest step's words, while Refresh fills the search lists for
 * characters, waypoints and anchors. The anchor list depends on the waypoint held in the data at
 * that moment.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.NodeQuestSystem.Nodes.Actions;

/// <summary>Sends a character to a point. Its view shows only the knobs.</summary>
public sealed class GoToPointNode() : QuestNode<GoToPointQuestData>("GoToPoint", "Go To Point"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    public override string Tooltip => "Приказывает игровому или обычному персонажу перейти в указаную точку";

    public override Vector2 MinSize => new(300, 150);

    public PopupSearchState<EntityIDs> CharacterSearchState { get; } = new();

    public PopupSearchState<EntityIDs> WaypointSearchState { get; } = new();

    public PopupSearchState<string> AnchorSearchState { get; } = new();

    /// <summary>
    /// The words are taken in order: "player" or an entity, "to", a point or a waypoint kind with
    /// its anchor number, then optionally "within" and a distance, then "facing" and a point. The
    /// caller decides whether the move is a teleport.
    /// </summary>
    public static GoToPointNode Read(QuestStep step, bool isTeleport)
    {
        var (node, words) = (step.Create<GoToPointNode>(), step.Words());
        var data = node.QuestData;
        data.IsTeleport = isTeleport;
        data.UsePlayerCurrentCharacter = words.Accept(QuestWords.Player);
        if (!data.UsePlayerCurrentCharacter)
        {
            var character = words.Entity();
            (data.Character, data.UseCharacterGuid) = (character.Kind, character.UseGuid);
            (data.CharacterGuid, data.CharacterGameobjectName) = (character.Guid, character.Name);
        }

        words.Expect("to");
        // A number after "to" means coordinates, anything else a waypoint kind.
        data.UseWorldPosition = words.NextIsNumber;
        if (data.UseWorldPosition) data.WorldPosition = words.Point();
        else (data.Waypoint, data.WaypointNumber) = (words.Kind(), words.Next<int>());

        if (words.Accept("within")) data.Delta = words.Next<float>();
        data.LookAtTargetAfterArrival = words.Accept("facing");
        if (data.LookAtTargetAfterArrival) data.LookTarget = words.Point();
        // Passing the present value as the fallback keeps the data's 0.1 when the option is
        // absent.
        data.RotationTweenDuration = step.Option("turnTime", data.RotationTweenDuration);
        return node;
    }

    public Type GetActionType() => typeof(GoToPointAction);

    public override void OnEnable()
    {
        // Refresh reads QuestData, so it has to wait until there is some.
        if (QuestData is not null) Refresh();
    }

    public override void Refresh()
    {
        CharacterSearchState.DisplayedOptions =
            EntitySystemTools.GetEntitiesIDsByTypes([EntityType.Character, EntityType.PlaybleCharacter]);
        WaypointSearchState.DisplayedOptions = EntitySystemTools.GetEntitiesIDsByType(EntityType.Waypoint);
        // Needs another Refresh when the waypoint changes, or the labels stay those of the former
        // kind.
        AnchorSearchState.DisplayedOptions = Waypoints.GetAnchorLabels(QuestData.Waypoint);
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New go to point" };

    protected override void DrawQuestData() { }
}
