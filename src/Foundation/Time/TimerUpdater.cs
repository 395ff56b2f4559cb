using EngineDI;
using EngineDI.SceneObjectBinding;

namespace Zarn.TimeManagement;

/// <summary>Updates the container's timer every frame, in every scene.</summary>
public sealed class TimerUpdater : SceneObject
{
    [Dependency]
    public IRuntimeTimer RunTimeTimer { get; set; } = null!;

    protected override void OnStart() => Node.KeepAcrossScenes();

    protected override void OnUpdate() => RunTimeTimer.Update();
}
