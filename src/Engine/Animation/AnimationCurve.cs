namespace Diorama;

/// <summary>A point of a curve. Tangents are slopes; an infinite one makes a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0, int TangentMode = 0);

/// <summary>Keys in the order of their times, joined by cubic Hermite pieces and level outside them.</summary>
public sealed class AnimationCurve(params IEnumerable<CurveKey> keys) : ISharedContent, IContentReadable<AnimationCurve>
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static AnimationCurve Linear(float fromTime, float fromValue, float toTime, float toValue)
    {
        var slope = fromTime == toTime ? 0 : (toValue - fromValue) / (toTime - fromTime);
        return new(new CurveKey(fromTime, fromValue, slope, slope), new CurveKey(toTime, toValue, slope, slope));
    }

    /// <summary>A curve through points that eases at both ends and at every peak, and never overshoots.</summary>
    public static AnimationCurve Smooth(IEnumerable<CurveKey> points)
    {
        var curve = new AnimationCurve(points);
        for (var i = 1; i < curve._keys.Length - 1; i++)
        {
            var (before, after) = (curve.Slope(i - 1), curve.Slope(i));
            curve.SetTangents(i, before * after > 0 ? 2 * before * after / (before + after) : 0);
        }

        return curve;
    }

    /// <summary>Reads smooth keys, <c>{time: value}</c> or <c>[values]</c>, or exact ones, <c>[[time, value, in, out]]</c>.</summary>
    public static AnimationCurve Read(ContentValue value, ContentReader reader) =>
        value.IsList && value.Items.Any(item => item.Text is null)
            ? new(reader.Read<CurveKey[]>(value) ?? [])
            : Smooth(ReadPoints(value, reader, reader.Read<float>));

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys is []) return 0;
        if (time <= _keys[0].Time) return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time) return Interpolate(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    /// <summary>Gives a key one slope for both sides: that towards the next key at weight -1, from the previous one at 1.</summary>
    public void SmoothTangents(int index, float weight)
    {
        if (_keys.Length < 2) return;

        var (before, after) = (Slope(Math.Max(index - 1, 0)), Slope(Math.Min(index, _keys.Length - 2)));
        SetTangents(index, Maths.Lerp(after, before, (weight + 1) / 2));
    }

    internal static IEnumerable<CurveKey> ReadPoints(ContentValue value, ContentReader reader, Func<ContentValue, float> readValue)
    {
        if (value.IsMap) return value.Items.Select(entry => new CurveKey(reader.Read<float>(entry.KeyAsValue), readValue(entry)));

        var items = value.ItemsOrSelf;
        return items.Select((item, i) => new CurveKey(i / Math.Max(1f, items.Count - 1), readValue(item)));
    }

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent)) return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * from.OutTangent - t * to.InTangent);
        return from.Value + (to.Value - from.Value) * Maths.SmoothStep(t) + bend;
    }

    private float Slope(int piece) =>
        _keys[piece + 1].Time - _keys[piece].Time is > 0 and var span ? (_keys[piece + 1].Value - _keys[piece].Value) / span : 0;

    private void SetTangents(int index, float slope) => _keys[index] = _keys[index] with { InTangent = slope, OutTangent = slope };
}
