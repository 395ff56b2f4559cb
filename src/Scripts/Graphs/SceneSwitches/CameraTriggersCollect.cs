namespace Zarn.Graphs;

/// <summary>Makes the owner's children the scene's camera zones, on the second frame after it is enabled.</summary>
public sealed class CameraTriggersCollect : GraphLogic
{
    public CameraTriggersCollect()
    {
        var untilCollected = Add(new Delay(Collect));
        OnGraphEnable(untilCollected.InSingleFrame);
    }

    private void Collect() => SceneHolder<CameraTriggersGlobal>()?.CameraTriggers = [.. Owner.Children];
}

public sealed class CameraTriggersCollect_Component : GraphHost<CameraTriggersCollect>;
