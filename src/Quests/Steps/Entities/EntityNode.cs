/*
 * Gives entity nodes their two knobs and the drawing of their rows. A subclass hands its list to
 * DrawPairs, whose callback can use DrawEntity for the entity of a row. The popup states are kept
 * by row index, apart from the pairs themselves.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Extensions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A node that acts on entities. Most draw a list of rows that each name some.</summary>
public abstract class EntityNode<T>(string id, string title) : QuestNode<T>(id, title)
    where T : QuestData
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    private readonly RowPopups<EntityIDs> _entitySearchStates = new();

    public override Vector2 MinSize => new(300, 50);

    public override void CopyParams(CanvasNode node)
    {
        base.CopyParams(node);
        // The states belong to the rows held before the copy and would not match the new ones.
        _entitySearchStates.Clear();
    }

    protected static bool DrawIsCaching(bool isCaching) => Gui.Toggle(new("Is caching", "Вкл/выкл операции кэширования"), isCaching);

    protected override void DrawBody()
    {
        DrawKnobRow(InputKnob, OutputKnob);
        if (QuestData is not null) DrawQuestData();
    }

    protected void DrawPairs<TPair>(List<TPair> pairs, Action<TPair, int> drawPair, params IRowStates[] states) where TPair : new()
    {
        DrawRows(pairs, drawPair, () => Gui.Button("DEL", new(Width: 150)), [_entitySearchStates, .. states]);
        // Comes after the rows, so an added one first appears at the next drawing.
        if (Gui.Button("ADD")) pairs.Add(new());
    }

    /// <summary>The picker of a GUID or the popup of kinds, as the row asks.</summary>
    protected void DrawEntity(EntityPair pair, int row)
    {
        if (pair.UseGuid)
        {
            EntitySystemGUI.GuidField(ref pair.EntityId, ref pair.Guid, ref pair.GameObjectName, "Entity");
            return;
        }

        // A row that names a kind loses its GUID and object name, so after a switch away from
        // UseGuid no old reference stays behind.
        pair.EntityId = CustomControls.PopupSearch("Entity ID:", pair.EntityId, _entitySearchStates[row]);
        (pair.Guid, pair.GameObjectName) = ("", "");
    }
}
