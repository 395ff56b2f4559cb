using System.Runtime.CompilerServices;
using System.Threading;

namespace Diorama;

/// <summary>A static variable that every world has afresh. Keep it in a static readonly field.</summary>
public sealed class PerWorld<T>(Func<T> initial)
{
    private readonly int _slot = WorldSlots.Reserve();

    /// <summary>A variable that starts as its type's default.</summary>
    public PerWorld() : this(() => default!) { }

    public T Value
    {
        get => In(World.Current);
        set => In(World.Current) = value;
    }

    internal ref T In(World world) => ref ((StrongBox<T>)(world.Slots[_slot] ?? Create(world.Slots))).Value!;

    private IStrongBox Create(WorldSlots slots)
    {
        lock (slots) return slots[_slot] ??= new StrongBox<T>(initial());
    }
}

/// <summary>One world's values of all <see cref="PerWorld{T}"/> variables.</summary>
internal sealed class WorldSlots
{
    private static int _reserved;

    private IStrongBox?[] _boxes = new IStrongBox?[256];

    public IStrongBox? this[int slot]
    {
        get => slot < _boxes.Length ? _boxes[slot] : null;
        set
        {
            if (slot >= _boxes.Length) Array.Resize(ref _boxes, slot * 2);
            _boxes[slot] = value;
        }
    }

    public static int Reserve() => Interlocked.Increment(ref _reserved) - 1;

    public void DisposeValues()
    {
        foreach (var box in _boxes)
        {
            if (box?.Value is IDisposable value) Log.Guard(value.Dispose);
        }
    }
}
