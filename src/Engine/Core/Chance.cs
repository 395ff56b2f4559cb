namespace Diorama;

/// <summary>The only source of randomness for game logic; a world's seed reproduces it.</summary>
public static class Chance
{
#pragma warning disable RS0030 // The one unseeded source: a world that is given no seed draws from the system.
    private static readonly PerWorld<Random> _source = new(() => World.Current.Settings.Seed is { } seed ? new(seed) : new());
#pragma warning restore RS0030

    public static Random Source => _source.Value;

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A number between two bounds, given in either order.</summary>
    public static float Between(float a, float b) => a + (b - a) * Value;

    /// <summary>A whole number from the first bound up to, but without, the second; the first when there is none.</summary>
    public static int Between(int from, int below) => from < below ? Source.Next(from, below) : from;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
