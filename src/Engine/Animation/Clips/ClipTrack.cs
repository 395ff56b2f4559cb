/*
 * Turns one entry of a clip into tracks, each a function from the fraction of a pass to a number
 * along a fixed axis. The key's first word goes to ReadParts, which yields tracks with no node
 * yet, and Read copies those for each node that the key names. Pose multiplies axis by value and
 * adds up the results by node and property, so several tracks may feed one property.
 */
namespace Diorama;

/// <summary>One number over a clip's length, which drives one property of a named node along an axis.</summary>
/// <param name="Source">The key under which the clip declares it.</param>
/// <param name="Node">Empty for the animated node itself.</param>
internal sealed record ClipTrack(string Source, string Node, string Property, Vector3 Axis, Func<float, float> ValueAt)
{
    /// <summary>Reads a line such as <c>turn.x LegL -LegR: wave 30</c>; a minus mirrors the motion for that node.</summary>
    public static IEnumerable<ClipTrack> Read(ContentValue entry, ContentReader reader)
    {
        // With no node named, one empty name stands for the animated node. "turn.x LegL -LegR"
        // gives two tracks that share a signal, with axes X and -X.
        var words = entry.KeyAsValue.Words;
        var parts = ReadParts(words.FirstOrDefault() ?? "", entry, reader);
        return
            from node in words.Length > 1 ? words[1..] : [""]
            from part in parts
            select part with { Node = node.TrimStart('-'), Axis = node.StartsWith('-') ? -part.Axis : part.Axis };
    }

    private static ClipTrack[] ReadParts(string property, ContentValue entry, ContentReader reader)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        switch (property.Split('.'))
        {
            case [("move" or "turn" or "scale") and var name, ("x" or "y" or "z") and var axis]:
                // The letter's distance from 'x' picks the axis, so "z" gives 2. ScaleChannel adds
                // 1 to its sum, hence a neutral of 1 here.
                return [Part(name, axes[axis[0] - 'x'], Signal(neutral: name == "scale" ? 1 : 0))];
            case ["move" or "turn"]:
                return [.. axes.Select(axis => Part(property, axis, VectorSignal(axis)))];
            case ["scale"]:
                return [Part(property, Vector3.One, Signal(neutral: 1))];
            case ["squash"]:
                // A signal of 0.2 adds 0.1, -0.2 and 0.1, so at full weight the node is 1.1 times
                // as wide and 0.8 times as high.
                return [Part("scale", new(0.5f, -1, 0.5f), Signal())];
            case ["active"]:
                var steps = Points(item => reader.Read<bool>(item) ? 1 : 0).Select(key => key with { OutTangent = float.PositiveInfinity });
                return [Part(property, Vector3.UnitX, new AnimationCurve(steps).Evaluate)];
            case ["alpha"]:
                return [Part($"{nameof(CanvasGroup)}.{nameof(CanvasGroup.Alpha)}", Vector3.UnitX, Signal())];
            case ["float", _]:
            // Applies the test that PoseChannel binds by, so a wrong member is reported while the
            // content is read.
            case [var kind, var member] when ComponentChannel.FindProperty(Kinds.Find(kind, typeof(Component)), member) is not null:
                return [Part(property, Vector3.UnitX, Signal())];
            default:
                entry.Fault("a clip has no such field, and cannot animate such a property");
                return [];
        }

        ClipTrack Part(string name, Vector3 axis, Func<float, float> signal) => new(entry.Key, "", name, axis, signal);

        IEnumerable<CurveKey> Points(Func<ContentValue, float> read) => AnimationCurve.ReadPoints(entry, reader, read);

        // A first word that begins with a letter means a wave, which is already an offset. Points
        // lose the neutral value: a scale of 1.2 becomes 0.2.
        Func<float, float> Signal(float neutral = 0) => entry.Words is [[var first, ..], ..] && char.IsLetter(first)
            ? Wave.Read(entry, reader).Evaluate
            : AnimationCurve.Smooth(Points(item => reader.Read<float>(item) - neutral)).Evaluate;

        Func<float, float> VectorSignal(Vector3 axis)
        {
            // A plain list such as [0, 1, 0] is one vector, held by a single key at 0, and not
            // three points.
            var isConstant = !entry.IsMap && entry.Items.All(item => item.Text is not null);
            return AnimationCurve.Smooth(isConstant ? [new(0, Along(entry))] : Points(Along)).Evaluate;

            float Along(ContentValue item) => Vector3.Dot(reader.Read<Vector3>(item), axis);
        }
    }
}
