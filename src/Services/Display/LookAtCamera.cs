namespace Zarn.Tarvel2;

/// <summary>Keeps its node turned towards the main camera.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera) Node.LookAt(camera.Node.Position);
    }
}
