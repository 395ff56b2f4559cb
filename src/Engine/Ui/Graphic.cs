namespace Diorama;

/// <summary>Something drawn in its node's rectangle on a canvas.</summary>
public abstract class Graphic : Behaviour
{
    private Glide _fade = new(1);

    /// <summary>Multiplies everything that it draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at its rectangle.</summary>
    public bool IsRaycastTarget { get; set; } = true;

    /// <summary>The factor that cross-fades lay over the colour's own alpha.</summary>
    public float FadeAlpha => _fade.Value;

    protected override int CreationOrder => EngineOrder;

    /// <summary>Moves <see cref="FadeAlpha"/> evenly from where it is, in place of any fade under way.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool useRealTime = false) =>
        _fade = _fade.Toward(alpha, duration, useRealTime);

    internal abstract void Paint(IUiPainter painter, Rect rect, UiBrush brush);
}

/// <summary>A number on its even way to another. It is read off the clock, so it needs no update.</summary>
internal readonly record struct Glide(float To, float From = 0, float Start = 0, float Duration = 0, bool UsesRealTime = false)
{
    public float Value => Duration > 0 ? Maths.Lerp(From, To, (Now(UsesRealTime) - Start) / Duration) : To;

    public Glide Toward(float target, float duration, bool useRealTime) =>
        new(target, Value, Now(useRealTime), duration, useRealTime);

    private static float Now(bool real) => real ? Clock.RealNow : Clock.Now;
}
