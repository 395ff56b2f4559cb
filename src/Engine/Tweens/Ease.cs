namespace Diorama;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InOutSine, InOutCirc, OutBack }

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a fraction of the time; exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InOutCirc => t < 0.5f ? Arc(2 * t) / 2 : 1 - Arc(2 - 2 * t) / 2,
            Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
            _ => t,
        },
    };

    private static float Arc(float t) => 1 - MathF.Sqrt(1 - t * t);
}
