/*
 * Describes a change of music in the quest graph. Its data comes either from a quest step through
 * Read or from the fields in DrawQuestData, and ChangePlaylistQuestAction later uses it.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A change of music.</summary>
public sealed class ChangePlaylistQuestNode() : QuestNode<ChangePlaylistQuestData>("ChangePlaylist", "Change Playlist"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    public override string Tooltip => "Меняет плейлист на указанной локацииЫ";

    public override Vector2 DefaultSize => new(500, 400);

    /// <summary>
    /// The scene comes first and the playlist second, and the order of these reads is what fixes
    /// that.
    /// </summary>
    public static ChangePlaylistQuestNode Read(QuestStep step)
    {
        var (node, words) = (step.Create<ChangePlaylistQuestNode>(), step.Words());
        node.QuestData.SceneId = words.Next<SceneId>();
        node.QuestData.PlaylistName = words.Word("a playlist");
        return node;
    }

    public Type GetActionType() => typeof(ChangePlaylistQuestAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New change playlist" };

    protected override void SetNodeColor() => BackgroundColor = Color.FromBytes(21, 250, 255);

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        // Each field returns the value to keep, so it is written back at every draw, changed or
        // not.
        QuestData.SceneId = Gui.EnumPopup(new("Scene Id", "Сцена на которой нужно сменить музыку"), QuestData.SceneId);
        QuestData.PlaylistName = Gui.TextField(new("Playlist name", "Укажите название плейлиста"), QuestData.PlaylistName);
    }
}
