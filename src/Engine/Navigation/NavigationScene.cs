namespace Diorama;

/// <summary>The live meshes, obstacles and agents. It moves the agents once a frame.</summary>
internal sealed class NavigationScene
{
    public NavigationScene() => World.Current.Loop.On(FramePhase.Agents, MoveAgents);

    public static NavigationScene Current => World.Current.Service<NavigationScene>();

    public List<NavMesh> Meshes { get; } = [];

    public List<NavMeshObstacle> Obstacles { get; } = [];

    public List<NavMeshAgent> Agents { get; } = [];

    private void MoveAgents()
    {
        foreach (var agent in Agents) agent.Advance(Clock.Delta);
    }
}
