using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>Where a debug figure's points lie, and whether the scene can hide it.</summary>
public enum DebugSpace { World, WorldOnTop, ScreenPixels }

/// <summary>A line from A to B or, with a third corner, a filled triangle.</summary>
public readonly record struct DebugFigure(Vector3 A, Vector3 B, Vector3? C, Color Color, DebugSpace Space, float Until);

/// <summary>Lines and triangles for the developer's eye. Each is drawn in this frame, and on until its seconds have passed.</summary>
public static class DebugLines
{
    public static ReadOnlySpan<DebugFigure> Figures => CollectionsMarshal.AsSpan(World.Current.Service<Sheet>().Figures);

    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0, DebugSpace space = DebugSpace.World) =>
        World.Current.Service<Sheet>().Figures.Add(new(from, to, null, color, space, Clock.RealNow + seconds));

    public static void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, DebugSpace space = DebugSpace.World) =>
        World.Current.Service<Sheet>().Figures.Add(new(a, b, c, color, space, Clock.RealNow));

    private sealed class Sheet
    {
        public Sheet() =>
            World.Current.Loop.On(FramePhase.EndOfFrame, () => Figures.RemoveAll(static figure => figure.Until <= Clock.RealNow));

        public List<DebugFigure> Figures { get; } = [];
    }
}
