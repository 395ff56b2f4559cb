namespace Zarn.Desktop;

/// <summary>
/// A program drawn in a state. A driver compiles a variant of the program for each state that it is drawn in, at its first draw
/// in that state, so these are what the warm-up draws.
/// </summary>
internal readonly record struct Drawing(GpuProgram Program, DrawState State)
{
    /// <summary>As "model FINE Solid".</summary>
    public override string ToString() => $"{Program} {State}";
}
