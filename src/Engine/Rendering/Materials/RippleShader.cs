namespace Diorama;

/// <summary>
/// Waves on a surface. A state texel holds height in x and speed in y, both at rest at 0.5. Pass 0 is one step, pass 1 gives
/// the slopes that <see cref="Water"/> shows, and pass 2 presses a round dent where "_SplashScaleOffset" says.
/// </summary>
public sealed class RippleShader : Shader
{
    private const float Rest = 0.5f;
    private const float Damping = 0.98f;
    private const float DentDepth = 0.12f;
    private const float SlopeGain = 3.5f;

    /// <summary>A state texel of still water.</summary>
    public static Color AtRest => new(Rest, Rest, Rest);

    /// <summary>Whether the height and the speed of every texel lie within a tolerance of rest.</summary>
    public static bool IsAtRest(ReadOnlySpan<Vector4> state, float tolerance)
    {
        foreach (var texel in state)
        {
            if (Math.Abs(texel.X - Rest) > tolerance || Math.Abs(texel.Y - Rest) > tolerance) return false;
        }

        return true;
    }

    protected internal override void Run(int pass, Material material, RenderTexture source, Span<Vector4> destination)
    {
        switch (pass)
        {
            case 0:
                Step(material, source, destination);
                break;
            case 1:
                FindSlopes(material.GetFloat("_NormalPower", 2) * SlopeGain, source, destination);
                break;
            default:
                Splash(material.GetVector("_SplashScaleOffset"), source, destination);
                break;
        }
    }

    private static void Step(Material material, RenderTexture source, Span<Vector4> destination)
    {
        var pull = material.GetFloat("_Pull", 0.2f) * 0.01f;

        // Beyond a product of 1 the scheme would blow up.
        var stiffness = Maths.Clamp01(material.GetFloat("_ForceFactor", 0.3f) * material.GetFloat("_VelFactor", 0.2f) * 8);
        var texels = source.Texels;
        for (int y = 0, i = 0, width = source.Width; y < source.Height; y++)
        {
            var (down, up) = (y > 0 ? -width : 0, y < source.Height - 1 ? width : 0);
            for (var x = 0; x < width; x++, i++)
            {
                var height = texels[i].X;
                var around = texels[x > 0 ? i - 1 : i].X + texels[x < width - 1 ? i + 1 : i].X + texels[i + down].X + texels[i + up].X;
                var speed = (texels[i].Y - Rest + (around / 4 - height) * stiffness + (Rest - height) * pull) * Damping;
                destination[i] = new(height + speed, Rest + speed, Rest, 1);
            }
        }
    }

    private static void FindSlopes(float power, RenderTexture source, Span<Vector4> destination)
    {
        var texels = source.Texels;
        destination.Fill(new(Rest, Rest, 1, 1));
        for (int y = 1, width = source.Width; y < source.Height - 1; y++)
        {
            for (var i = y * width + 1; i < (y + 1) * width - 1; i++)
            {
                var (alongX, alongY) = (texels[i - 1].X - texels[i + 1].X, texels[i - width].X - texels[i + width].X);
                destination[i] = new(Rest + alongX * power, Rest + alongY * power, 1, 1);
            }
        }
    }

    private static void Splash(Vector4 scaleOffset, RenderTexture source, Span<Vector4> destination)
    {
        source.Texels.CopyTo(destination);
        if (scaleOffset is not { X: > 0, Y: > 0 }) return;

        var scale = scaleOffset.AsVector2();
        var center = (new Vector2(0.5f) - new Vector2(scaleOffset.Z, scaleOffset.W)) / scale * source.Size;
        var radius = Vector2.Max(source.Size / scale / 2, new(1.5f));
        var (min, max) = (Vector2.Max(center - radius, Vector2.Zero), Vector2.Min(center + radius, source.Size));
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var distance = ((new Vector2(x + 0.5f, y + 0.5f) - center) / radius).Length();
                ref var texel = ref destination[y * source.Width + x];
                texel.X = Math.Max(0, texel.X - DentDepth * Maths.SmoothStep(1 - distance));
            }
        }
    }
}
