/*
 * Samples the curve once, at the tween's first step, with each sample's running length from the
 * start, then places the node between the two samples around the distance travelled, so unevenly
 * spaced waypoints do not change its speed.
 */
namespace Diorama;

/// <summary>Leads a node from where it stands through a list of points; progress is measured along the curve's length.</summary>
internal sealed class PathTween(SceneNode node, Vector3[] waypoints, float duration, int resolution) : Tween(node, duration)
{
    private readonly List<(Vector3 Point, float Distance)> _samples = [];

    private protected override void Begin()
    {
        // A first waypoint where the node already stands serves as the start, which avoids a span
        // of almost no length.
        Vector3[] knots = waypoints is [var first, ..] && first.IsNear(node.Position) ? waypoints : [node.Position, .. waypoints];
        _samples.Add((knots[0], 0));
        for (var span = 0; span < knots.Length - 1; span++)
        {
            // Stops one short because the exact knot closes the span: a resolution of 4 gives t =
            // 0.25, 0.5 and 0.75.
            for (var piece = 1; piece < resolution; piece++) AddSample(CatmullRom(knots, span, (float)piece / resolution));
            AddSample(knots[span + 1]);
        }
    }

    private protected override void Apply(float progress)
    {
        var distance = progress * _samples[^1].Distance;
        var next = 0;
        while (next < _samples.Count - 1 && _samples[next].Distance <= distance) next++;

        var (from, to) = (_samples[Math.Max(0, next - 1)], _samples[next]);
        node.Position = Maths.Lerp(from.Point, to.Point, Maths.InverseLerp(from.Distance, to.Distance, distance));
    }

    private static Vector3 CatmullRom(Vector3[] knots, int span, float t)
    {
        // An end span lacks an outer neighbour, so its own end knot is used twice.
        var (a, b) = (knots[Math.Max(0, span - 1)], knots[span]);
        var (c, d) = (knots[span + 1], knots[Math.Min(knots.Length - 1, span + 2)]);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private void AddSample(Vector3 point) => _samples.Add((point, _samples[^1].Distance + Vector3.Distance(_samples[^1].Point, point)));
}
