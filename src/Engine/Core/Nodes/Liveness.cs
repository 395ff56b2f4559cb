using System.Diagnostics.CodeAnalysis;

namespace Diorama;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>The test for presence: a destroyed node, component or asset is as absent as null.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this object? thing) => thing is not (null or IDestructible { IsDestroyed: true });

    /// <summary>The thing itself, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing) where T : class => thing.IsAlive() ? thing : null;
}
