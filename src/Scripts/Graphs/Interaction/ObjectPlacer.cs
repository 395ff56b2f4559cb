namespace Zarn.Graphs;

/// <summary>When one of a list of handles is touched, puts an object down at once on the surface under the finger.</summary>
public abstract class ObjectPlacer : GraphLogic
{
    private const float Reach = 1000;

    private SceneNode? _soundSource;

    protected ObjectPlacer() => OnGraphEnable(() => _soundSource = NodeTree.Transform(MoveObject));

    /// <summary>The layers of the surfaces.</summary>
    public LayerSet LayerMask { get; set; } = 256;

    public SceneNode? MoveObject { get; set; }

    /// <summary>The handles.</summary>
    public SceneNode?[] List { get; set; } = [];

    /// <summary>Without a sound there are no particles either.</summary>
    public string Sound { get; set; } = SoundNodes.NoSound;

    protected virtual bool ShowsParticles => true;

    protected void Place(Gesture touch)
    {
        if (touch.PickedCamera is null || !List.Contains(touch.Picked)) return;

        var hit = Rays.RaycastFromScreen(touch.PickedCamera, touch.Position, Reach, LayerMask);
        if (!hit.IsObstructed) return;

        MoveObject.IfAlive()?.Position = hit.Point + hit.Normal / 100;
        if (Sound == SoundNodes.NoSound) return;

        SoundNodes.PlaySound(Sound, at: _soundSource);
        if (ShowsParticles) Emitters.StartEmitting(clear: false, MoveObject);
    }
}

/// <summary>Places on a tap. Its particles are for the lowest quality level only.</summary>
public sealed class MoveObjectByTap : ObjectPlacer
{
    private const int LowID = 0;

    private int _qualityLevel;

    public MoveObjectByTap()
    {
        OnSimpleTap(Place);
        OnGraphEnable(() => _qualityLevel = QualitySettings.Level);
    }

    protected override bool ShowsParticles => _qualityLevel == LowID;
}

/// <summary>Places once, where a drag starts.</summary>
public sealed class MoveObjectByDrag : ObjectPlacer
{
    public MoveObjectByDrag() => OnDragStart(Place);
}

public abstract class ObjectPlacerHost<TGraph> : GraphHost<TGraph> where TGraph : ObjectPlacer, new()
{
    public LayerSet LayerMask { get => ExposedVariables.LayerMask; set => ExposedVariables.LayerMask = value; }
    public SceneNode? MoveObject { get => ExposedVariables.MoveObject; set => ExposedVariables.MoveObject = value; }
    public SceneNode?[] List { get => ExposedVariables.List; set => ExposedVariables.List = value; }
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}

public sealed class MoveObjectByTap_Component : ObjectPlacerHost<MoveObjectByTap>;

public sealed class MoveObjectByDrag_Component : ObjectPlacerHost<MoveObjectByDrag>;
