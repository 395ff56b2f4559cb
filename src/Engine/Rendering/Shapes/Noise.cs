/*
 * Blends repeatable pseudo-random heights at the eight whole-number corners around a point, so
 * equal points and seeds give equal results.
 */
namespace Diorama;

/// <summary>Smooth, repeatable unevenness.</summary>
internal static class Noise
{
    /// <summary>From -1 to 1, with about one hill or hollow to a unit.</summary>
    public static float At(Vector3 point, int seed)
    {
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        var t = point - new Vector3(x, y, z);
        // The weights flatten out at 0 and 1, so no crease shows where two cells meet.
        t = t * t * (new Vector3(3) - 2 * t);
        return float.Lerp(Sheet(y), Sheet(y + 1), t.Y);

        float Sheet(int j) => float.Lerp(Edge(j, z), Edge(j, z + 1), t.Z);
        float Edge(int j, int k) => float.Lerp(Corner(x, j, k, seed), Corner(x + 1, j, k, seed), t.X);
    }

    private static float Corner(int x, int y, int z, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 1442695041);
        bits = (bits ^ bits >> 13) * 1103515245;
        // The low 16 bits, 0 to 65535, become 0 to 2 and then -1 to 1.
        return ((bits ^ bits >> 16) & 0xFFFF) / 32767.5f - 1;
    }
}
