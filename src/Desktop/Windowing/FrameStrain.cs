namespace Zarn.Desktop;

/// <summary>Notices that this machine cannot keep up with a scene. A single stall, as at a load, does not count.</summary>
public sealed class FrameStrain
{
    private const int Patience = 30;

    private static readonly TimeSpan _slowFrame = TimeSpan.FromMilliseconds(38);

    private string _scene = "";
    private int _slowFrames;

    /// <summary>True once slow frames have clearly outnumbered the others, and from then on until the scene changes.</summary>
    public bool Note(TimeSpan work, string scene)
    {
        if (scene != _scene) (_scene, _slowFrames) = (scene, 0);
        if (_slowFrames < Patience) _slowFrames = Math.Max(0, _slowFrames + (work > _slowFrame ? 1 : -1));
        return _slowFrames >= Patience;
    }
}
