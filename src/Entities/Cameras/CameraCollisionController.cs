/*
 * Trigger callbacks keep a list of the modifier volumes being touched, and each update hands it to
 * the active camera if that is a mixing one.
 */
namespace Zarn.Tarvel2.Controllers;

/// <summary>Sits on the player's character and tells the active mixing camera which modifier volumes it is in.</summary>
public class CameraCollisionController : SceneObject, ITriggerListener
{
    private readonly List<CameraModifierController> _modifierControllers = [];

    public void OnTriggerEnter(Collider other)
    {
        // Stay repeats this call, so the check keeps one entry per volume and a single Remove
        // suffices on exit.
        if (other.TryGet(out CameraModifierController? modifier) && !_modifierControllers.Contains(modifier))
            _modifierControllers.Add(modifier);
    }

    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    public void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out CameraModifierController? modifier)) _modifierControllers.Remove(modifier);
    }

    protected override void OnUpdate()
    {
        // This passes the list itself, which SetModifiers only reads.
        if (_modifierControllers.Count > 0 && CameraRig.Current.ActiveBrain?.ActiveCamera is MixingCamera camera)
            camera.Get<MixingCameraController>()?.SetModifiers(_modifierControllers, Node);
    }
}
