using Zarn.Generic;

namespace Zarn.Engine.Extensions;

/// <summary>Measures curves, derives others from them, and finds the times at which they take a value.</summary>
public static class AnimationCurveExtensions
{
    private const int SearchSteps = 100;

    public static float Duration(this AnimationCurve? curve) => curve?.Keys is [var first, ..] keys ? keys[^1].Time - first.Time : 0;

    /// <summary>A smooth curve with times and values swapped.</summary>
    public static AnimationCurve Inverse(this AnimationCurve curve)
    {
        var inverse = new AnimationCurve(curve.Keys.Select(key => new CurveKey(key.Value, key.Time)));
        for (var i = 0; i < inverse.Keys.Count; i++) inverse.SmoothTangents(i, 1);
        return inverse;
    }

    /// <summary>The same curve with its values taken from one range to another.</summary>
    public static AnimationCurve Rerange(this AnimationCurve curve, float v0Min, float v0Max, float v1Min, float v1Max)
    {
        var stretch = (v1Max - v1Min) / (v0Max - v0Min);
        return new(curve.Keys.Select(key => key with
        {
            Value = MathUtils.Rerange(key.Value, v0Min, v0Max, v1Min, v1Max),
            InTangent = key.InTangent * stretch,
            OutTangent = key.OutTangent * stretch,
        }));
    }

    /// <summary>One time for each crossing of a value, to within e; for a step across the value, the time of the step.</summary>
    public static IEnumerable<float> InverseEvaluate(this AnimationCurve curve, float value, float e)
    {
        if (curve.Keys is []) yield break;

        var range = new FloatRange(curve.Keys[0].Time, curve.Keys[^1].Time);
        foreach (var interval in curve.InverseEvaluateIntervals(value, range, range.Distance / SearchSteps))
            yield return curve.Bisect(interval.Lower, interval.Upper, value, e);
    }

    private static IEnumerable<FloatRange> InverseEvaluateIntervals(this AnimationCurve curve, float value, FloatRange range, float step)
    {
        var (lower, atLower) = (range.Lower, curve.Evaluate(range.Lower));
        do
        {
            // A step too small to change so large a time must still move on.
            var upper = range.Clamp(Math.Max(lower + step, float.BitIncrement(lower)));
            var atUpper = curve.Evaluate(upper);
            if (new FloatRange(atLower, atUpper).Contains(value)) yield return new FloatRange(lower, upper);
            (lower, atLower) = (upper, atUpper);
        }
        while (lower < range.Upper);
    }

    private static float Bisect(this AnimationCurve curve, float from, float to, float value, float tolerance)
    {
        var (atFrom, atTo) = (curve.Evaluate(from), curve.Evaluate(to));
        while (true)
        {
            var middle = (to + from) * 0.5f;
            var found = curve.Evaluate(middle);
            if (Math.Abs(found - value) <= tolerance || middle == from || middle == to) return middle;

            if (atFrom < atTo ? found < value : found > value) (from, atFrom) = (middle, found);
            else (to, atTo) = (middle, found);
        }
    }
}
