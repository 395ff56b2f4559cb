namespace Zarn.Engine.Extensions;

/// <summary>Changes a colour's alpha, and writes colours as upper-case hexadecimal digits without a prefix.</summary>
public static class ColorExtensions
{
    public static Color SetAlpha(this Color color, float a) => color with { A = a };

    public static string ToStringHexRGB(this Color color) => Hex(color.R) + Hex(color.G) + Hex(color.B);

    public static string ToStringHexARGB(this Color color) => Hex(color.A) + color.ToStringHexRGB();

    private static string Hex(float channel) => $"{(byte)MathF.Round(Maths.Clamp01(channel) * byte.MaxValue):X2}";
}
