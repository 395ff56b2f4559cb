/*
 * Turns a parsed line into a mesh: the first phrase picks the solid, and the later ones bend,
 * place, copy and paint it. Parsing checks only the words after the first; the solid's name and
 * all values are checked when the mesh is made, so a line that parses can still throw there.
 * Making a mesh leaves the phrases as they are, so one shape can give both its fine and its coarse
 * mesh.
 */
namespace Diorama;

/// <summary>
/// One part of a model, written as a line: a solid with its measures, then words that form, place, repeat and paint it, as in
/// "sphere .1 at .2 1 .4 color 222233 gloss mirror". The words are explained in docs/content/look.md.
/// </summary>
public sealed class Shape
{
    private const int MaxRepeats = 200;

    /// <summary>
    /// The words allowed after the first phrase. Names of solids are not among them, so a second
    /// solid in a line is refused as unknown.
    /// </summary>
    private static readonly string[] _words =
    [
        "detail", "round", "curved", "lumpy", "seed", "taper", "bend", "flat",
        "scale", "turn", "at", "mirror", "ring", "row", "color", "glow", "gloss",
    ];

    private readonly List<Phrase> _phrases;

    private Shape(List<Phrase> phrases) => _phrases = phrases;

    /// <exception cref="FormatException">The line is empty or has an unknown word.</exception>
    public static Shape Parse(string line) => Phrase.Split(line) switch
    {
        [] => throw new FormatException("expected a shape such as \"sphere 0.5\""),
        var phrases when phrases.Skip(1).FirstOrDefault(phrase => !_words.Contains(phrase.Word)) is { } unknown =>
            throw new FormatException($"a shape has no word \"{unknown.Word}\""),
        var phrases => new(phrases),
    };

    /// <param name="isCoarse">With half the sides, rings and steps, for where its triangles are only a few pixels.</param>
    /// <exception cref="FormatException">A word has the wrong values.</exception>
    public Mesh ToMesh(bool isCoarse = false)
    {
        // Forming comes before placing, so taper and bend work on the solid about its own origin,
        // and every copy made later shares the result.
        var surface = MakeSolid(isCoarse ? 2 : 1);
        Form(surface);
        Place(surface);

        // Without the word the part is white; the word without a colour gives an empty array and
        // throws.
        var (bottom, top) = Find("color")?.Colors switch
        {
            null => (Color.White, Color.White),
            [var only] => (only, only),
            [var low, var high] => (low, high),
            _ => throw Find("color")!.Wants("one colour or two"),
        };
        return surface.ToMesh(isFaceted: Find("flat") is not null, bottom, top, new(Amount("glow"), Amount("gloss")));
    }

    /// <summary>
    /// Fractions are cut off and at least one copy remains: 2.9 gives 2, and 0 or -3 gives 1. The
    /// upper limit holds for each repeating word, not for their product.
    /// </summary>
    private static int Repeats(float count) => Math.Clamp((int)count, 1, MaxRepeats);

    /// <summary>An eye needs fewer sides than a belly to look round.</summary>
    private static int SidesFor(Phrase solid)
    {
        // A sphere may have three radii, and a lathe's stand at the even places between its
        // heights; the other solids are judged by their first number.
        var radii = solid.Word switch
        {
            "sphere" => solid.Numbers,
            "lathe" => solid.Numbers.Where((_, index) => index % 2 == 0),
            _ => solid.Numbers.Take(1),
        };
        // From 10 to 24 and even, so a coarse mesh gets exactly half: radius 0.1 gives 6.5, cut to
        // 6, so 12 sides; radius 0.5 gives 14.5, held to 12, so 24.
        return 2 * (int)Math.Clamp(4.5f + radii.DefaultIfEmpty().Max() * 20, 5, 12);
    }

    /// <summary>
    /// Where a word occurs twice the first one counts, unlike in Place, which goes through them
    /// all.
    /// </summary>
    private Phrase? Find(string word) => _phrases.Find(phrase => phrase.Word == word);

    /// <summary>
    /// 0 without the word, 1 for the bare word, otherwise its number held between 0 and 1.
    /// </summary>
    private float Amount(string word) => Find(word) is { } phrase ? phrase.Values is [] ? 1 : Maths.Clamp01(phrase.Number) : 0;

    private Surface MakeSolid(int divisor)
    {
        var solid = _phrases[0];
        // Stays null when not given, because each kind of solid falls back on its own default.
        var detail = Find("detail") is { } given ? Math.Clamp((int)given.Number, 1, 64) : (int?)null;
        var sides = Math.Max(3, (detail ?? SidesFor(solid)) / divisor);
        // Only a bend needs rows between the ends of a cone or cylinder; a straight side does with
        // one.
        var rings = Find("bend") is null ? 1 : 6 / divisor;
        var round = Find("round")?.Number ?? 0;
        var cells = Math.Max(1, (detail ?? 1) / divisor);
        // The arms with the right count of numbers must stand before those that throw for the same
        // word. A sphere is a capsule of radius 1 and height 2, which has no straight part, scaled
        // by its radii; a box takes full lengths instead.
        return (solid.Word, solid.Numbers) switch
        {
            ("sphere", _) => Solids.Capsule(1, 2, sides).Transform(Matrix4x4.CreateScale(solid.Vector)),
            ("blob", _) => Solids.Geodesic(Math.Max(1, Math.Min(detail ?? 2, 8) / divisor)).Transform(Matrix4x4.CreateScale(solid.Vector)),
            ("box", _) => Solids.Box(solid.Vector, round),
            ("capsule", [var radius, var height]) => Solids.Capsule(radius, height, sides),
            ("cone", [var radius, var height]) => Solids.Cylinder(radius, height, 0, round, sides, rings),
            ("cylinder", [var radius, var height]) => Solids.Cylinder(radius, height, radius, round, sides, rings),
            ("cylinder", [var radius, var height, var top]) => Solids.Cylinder(radius, height, top, round, sides, rings),
            ("torus", [var radius, var thickness]) => Solids.Torus(radius, thickness, 360, sides),
            ("torus", [var radius, var thickness, var arc]) => Solids.Torus(radius, thickness, arc, sides),
            ("lathe", { Length: >= 4 } all) when all.Length % 2 == 0 => Solids.Lathe(Outline(all, isClosed: false), sides),
            ("tube", { Length: >= 8 } all) when all.Length % 4 == 0 =>
                Solids.Tube([.. all.Chunk(4).Select(point => new Vector4(point))], Math.Max(3, (detail ?? 8) / divisor)),
            ("slab", [var depth, .. { Length: >= 6 } all]) when all.Length % 2 == 0 => Solids.Slab(Outline(all, isClosed: true), depth),
            ("leaf", [var width, var length]) => Solids.Leaf(width, length, Math.Max(2, (detail ?? 4) / divisor)),
            ("disc", [var radius]) => Solids.Disc(radius, sides),
            ("plane", [var width, var depth]) => Solids.Plane(new(width, depth), cells, cells),
            ("capsule" or "cone" or "cylinder", _) => throw solid.Wants("a radius and a height"),
            ("torus", _) => throw solid.Wants("a radius, a thickness and perhaps an arc"),
            ("lathe", _) => throw solid.Wants("two or more pairs of radius and height"),
            ("tube", _) => throw solid.Wants("two or more groups of x, y, z and radius"),
            ("slab", _) => throw solid.Wants("a depth and three or more pairs of x and y"),
            ("leaf" or "plane", _) => throw solid.Wants("a width and a length"),
            ("disc", _) => throw solid.Wants("a radius"),
            _ => throw new FormatException($"unknown shape \"{solid.Word}\""),
        };
    }

    private List<Vector2> Outline(float[] pairs, bool isClosed)
    {
        // The spline works on four components, so the last two are padded with zeros and dropped
        // again.
        List<Vector4> points = [.. pairs.Chunk(2).Select(pair => new Vector4(pair[0], pair[1], 0, 0))];
        return (Find("curved") is null ? points : Spline.Through(points, 3, isClosed)).ConvertAll(point => point.AsVector2());
    }

    private void Form(Surface surface)
    {
        // This order is fixed, whatever the order in the line: the lumps are tapered and bent
        // along with the solid.
        if (Find("lumpy") is { } lumpy) surface.Roughen(lumpy.Number, (int)(Find("seed")?.Number ?? 0));
        if (Find("taper") is { } taper) surface.Taper(taper.Number);
        if (Find("bend") is { } bend) surface.Bend(bend.Number);
    }

    /// <summary>Between two repeating words a part is scaled, turned and moved in that order, however the line has them.</summary>
    private void Place(Surface surface)
    {
        // Vectors are multiplied from the left, so the product scales first and moves last.
        Matrix4x4 scale = Matrix4x4.Identity, turn = scale, move = scale;
        foreach (var phrase in _phrases.Skip(1))
        {
            switch (phrase.Word)
            {
                case "scale":
                    scale = Matrix4x4.CreateScale(phrase.Vector);
                    break;
                case "turn":
                    // A single number is a turn about the y axis, not the same angle on all three
                    // as Vector would read it.
                    turn = Matrix4x4.CreateFromQuaternion(Rotations.Euler(phrase.Numbers is [var yaw] ? new(0, yaw, 0) : phrase.Vector));
                    break;
                case "at":
                    move = Matrix4x4.CreateTranslation(phrase.Vector);
                    break;
                case "mirror" or "ring" or "row":
                    // Places what exists so far, then copies it, so repeats build on each other:
                    // "row 3 1 0 0 ring 4" gives 12 copies. The matrices start afresh, or the next
                    // words would apply the old placement again.
                    surface.Transform(scale * turn * move).Repeat(Poses(phrase));
                    scale = turn = move = Matrix4x4.Identity;
                    break;
            }
        }

        // Words after the last repeat move all the copies together.
        surface.Transform(scale * turn * move);
    }

    private static IEnumerable<Matrix4x4> Poses(Phrase repeat)
    {
        // A full ring divides by the count, so its last copy does not land on the first: 4 gives
        // 0, 90, 180 and 270 degrees. An arc divides by one less to reach both ends: 3 over 90
        // gives -45, 0 and 45. Math.Max keeps a single copy from dividing by zero.
        return (repeat.Word, repeat.Numbers) switch
        {
            ("mirror", []) => [Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1)],
            ("ring", [var count]) => Each(count, i => Yaw(360f * i / Repeats(count))),
            ("ring", [var count, var arc]) => Each(count, i => Yaw(arc * ((float)i / Math.Max(1, Repeats(count) - 1) - 0.5f))),
            ("row", [var count, var x, var y, var z]) => Each(count, i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * i)),
            ("mirror", _) => throw repeat.Wants("no numbers"),
            ("ring", _) => throw repeat.Wants("a count and perhaps an arc"),
            _ => throw repeat.Wants("a count and a step in x, y and z"),
        };

        // Uses the same limited count as the angles above, so that the spacing fits the copies
        // really made.
        static IEnumerable<Matrix4x4> Each(float count, Func<int, Matrix4x4> pose) => Enumerable.Range(0, Repeats(count)).Select(pose);
        static Matrix4x4 Yaw(float degrees) => Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees));
    }
}
