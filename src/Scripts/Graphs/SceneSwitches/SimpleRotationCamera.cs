namespace Zarn.Graphs;

/// <summary>Turns its owner, a camera or its pivot, to the rotation of each camera zone that the player enters.</summary>
public sealed class SimpleRotationCamera : GraphLogic
{
    private readonly RotationInterpolator _turn;

    public SimpleRotationCamera()
    {
        OnCustomEvent(Heard).OnMaster();
        _turn = Add(new RotationInterpolator(rotation => Owner.Rotation = rotation) { Finished = Settle });
    }

    /// <summary>The seconds of one turn.</summary>
    public float Time { get; set; } = 1.5f;

    public bool Smooth { get; set; } = true;

    private void Heard(CustomEvent message, SceneNode zone)
    {
        if (message.Name != CameraTriggerCheck.ZoneEntered) return;

        _turn.Smooth = Smooth;
        _turn.Begin(Owner.Rotation, Placement.Pose(zone).Rotation, Time);
    }

    private void Settle() => Owner.Rotation = _turn.Value;
}

public sealed class SimpleRotationCamera_Component : GraphHost<SimpleRotationCamera>
{
    public float Time { get => ExposedVariables.Time; set => ExposedVariables.Time = value; }
    public bool Smooth { get => ExposedVariables.Smooth; set => ExposedVariables.Smooth = value; }
}
