namespace Zarn.Tarvel2.UI.Common;

/// <summary>Keeps its node's orientation while the nodes above it turn.</summary>
public class NonRotateUI : Behaviour
{
    private Quaternion _rotation;

    protected override void OnCreate() => _rotation = Node.Rotation;

    protected override void OnLateUpdate() => Node.Rotation = _rotation;
}
