/*
 * Decides which rig camera is on top and moves the brains once a frame. Cameras put themselves in
 * the list when enabled and leave it when disabled, and the list's order settles ties of priority.
 * Each brain reads Top as it advances, so a change takes effect at its next move.
 */
namespace Diorama;

/// <summary>The world's rig cameras and brains. The brains move after the late updates.</summary>
public sealed class CameraRig
{
    private readonly List<RigCamera> _cameras = [];
    private readonly List<CameraBrain> _brains = [];

    public CameraRig() => World.Current.Loop.On(FramePhase.CameraRig, Advance);

    public static CameraRig Current => World.Current.Service<CameraRig>();

    /// <summary>The first brain that is on.</summary>
    public CameraBrain? ActiveBrain => _brains.Count > 0 ? _brains[0] : null;

    internal RigCamera? Top
    {
        get
        {
            RigCamera? top = null;
            foreach (var camera in _cameras)
            {
                // With equal priority the later in the list wins. Parts of another rig camera are
                // left out.
                if ((top is null || camera.Priority >= top.Priority) && camera.Owner is null) top = camera;
            }

            return top;
        }
    }

    internal bool Shows(RigCamera camera)
    {
        foreach (var brain in _brains)
        {
            if (brain.Shows(camera)) return true;
        }

        return false;
    }

    internal void MoveToTop(RigCamera camera)
    {
        // Removing an unlisted camera does nothing, so this also serves to add one, without
        // duplicates.
        _cameras.Remove(camera);
        _cameras.Add(camera);
    }

    internal void Remove(RigCamera camera) => _cameras.Remove(camera);

    internal void Add(CameraBrain brain) => _brains.Add(brain);

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    private void Advance()
    {
        foreach (var brain in _brains) brain.Advance();
    }
}
