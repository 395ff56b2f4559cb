namespace Zarn.Graphs;

/// <summary>Looks up the current playable character. It always answers, before its graph's start with no one.</summary>
public sealed class ExtGetCurrentPlayer : GraphLogic
{
    public event GraphEventHandler<LogicEventArgs>? Out;

    public void In()
    {
        if (!Pass(relays: 3)) return;

        var (player, id) = GraphActGetActiveChar.In(GraphActGetDiContainer.In(Master));
        Out?.Invoke(this, new(player, id));
    }

    public readonly record struct LogicEventArgs(SceneNode? PlayerObject, EntityIDs PlayerID);
}

public sealed class ExtGetCurrentPlayer_Component : GraphHost<ExtGetCurrentPlayer>;
