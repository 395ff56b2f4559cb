namespace Zarn.Generic;

/// <summary>A lock that stays closed while any owner holds it. It keeps no owner from being collected.</summary>
public sealed class MultiLock
{
    private readonly List<WeakReference> _keys = [];

    /// <summary>Raised with the new state when the first owner locks and when the last unlocks.</summary>
    public event Action<bool>? Changed;

    /// <summary>A collected owner counts until the next lock, unlock or cleanup.</summary>
    public bool IsLocked => _keys.Count > 0;

    public static implicit operator bool(MultiLock multiLock) => multiLock.IsLocked;

    public static bool operator true(MultiLock multiLock) => multiLock.IsLocked;

    public static bool operator false(MultiLock multiLock) => !multiLock.IsLocked;

    public static MultiLock operator +(MultiLock multiLock, object owner)
    {
        multiLock.Lock(owner);
        return multiLock;
    }

    public static MultiLock operator -(MultiLock multiLock, object owner)
    {
        multiLock.Unlock(owner);
        return multiLock;
    }

    /// <summary>True when this closed the lock.</summary>
    public bool Lock(object key) => Toggle(unlock: false, key);

    /// <summary>True when this opened the lock.</summary>
    public bool Unlock(object key) => Toggle(unlock: true, key);

    /// <summary>True when the lock's state changed.</summary>
    public bool Toggle(bool unlock, object owner)
    {
        ArgumentNullException.ThrowIfNull(owner, "key");
        var wasLocked = IsLocked;
        Cleanup();
        if (unlock) _keys.RemoveAll(reference => reference.Target == owner);
        else if (!IsLockedBy(owner)) _keys.Add(new WeakReference(owner));

        if (IsLocked == wasLocked) return false;

        Changed?.Invoke(IsLocked);
        return true;
    }

    public bool IsLockedBy(object? key) => key is not null && _keys.Exists(reference => reference.Target == key);

    /// <summary>Forgets collected owners, without an event.</summary>
    public void Cleanup() => _keys.RemoveAll(static reference => !reference.IsAlive);
}
