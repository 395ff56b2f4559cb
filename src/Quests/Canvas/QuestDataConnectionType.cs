using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;

namespace Zarn.NodeQuestSystem;

/// <summary>The one type of connection on a quest canvas.</summary>
public sealed class QuestDataConnectionType : ConnectionType
{
    public static QuestDataConnectionType Instance { get; } = new();

    public override string Identifier => "QuestData";

    public override Color Color => Color.Cyan;

    public override Type ValueType => typeof(QuestData);
}
