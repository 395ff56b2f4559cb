namespace Diorama;

/// <summary>
/// A component that hears of the trigger contacts of its node's colliders, on either side of the contact, enabled or not.
/// A collider that is disabled or destroyed sends no exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Comes in every fixed step after the one of the entry, also when nothing moves.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
