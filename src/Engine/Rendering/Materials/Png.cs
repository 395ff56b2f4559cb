using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Diorama;

/// <summary>Reads PNG images of eight bits a channel that are not interlaced: grey, colour or palette, with or without alpha.</summary>
public static class Png
{
    private const int MaxEdge = 4096;

    private enum Kind : byte { Grey = 0, Colour = 2, Palette = 3, GreyAlpha = 4, ColourAlpha = 6 }

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null for anything else, and for a damaged file.</summary>
    public static RenderTexture? Decode(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature) || Chunks(file, "IHDR"u8) is not [_, _, _, _, _, _, _, _, 8, _, 0, 0, 0] header) return null;

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        var kind = (Kind)header[9];
        if (width is < 1 or > MaxEdge || height is < 1 or > MaxEdge || !Enum.IsDefined(kind)) return null;

        try
        {
            using var rows = new ZLibStream(new MemoryStream(Chunks(file, "IDAT"u8)), CompressionMode.Decompress);
            var texture = new RenderTexture(width, height);
            ReadRows(rows, kind, ReadPalette(file), texture);
            return texture;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>The contents of all chunks of a type, joined.</summary>
    private static byte[] Chunks(ReadOnlySpan<byte> file, ReadOnlySpan<byte> type)
    {
        const int Framing = 12;
        var contents = new List<byte>();
        for (var rest = file[Signature.Length..]; rest.Length >= Framing;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - Framing) break;

            if (rest[4..].StartsWith(type)) contents.AddRange(rest.Slice(8, length));
            rest = rest[(length + Framing)..];
        }

        return [.. contents];
    }

    private static Vector4[] ReadPalette(ReadOnlySpan<byte> file)
    {
        var (colours, alphas) = (Chunks(file, "PLTE"u8), Chunks(file, "tRNS"u8));
        var palette = new Vector4[256];
        for (var i = 0; i < Math.Min(palette.Length, colours.Length / 3); i++)
            palette[i] = new(colours[3 * i], colours[3 * i + 1], colours[3 * i + 2], i < alphas.Length ? alphas[i] : 255);

        return palette;
    }

    private static void ReadRows(Stream rows, Kind kind, Vector4[] palette, RenderTexture texture)
    {
        var channels = kind switch { Kind.GreyAlpha => 2, Kind.Colour => 3, Kind.ColourAlpha => 4, _ => 1 };
        var (row, above) = (new byte[texture.Width * channels], new byte[texture.Width * channels]);
        var texels = texture.EditTexels();
        for (var y = texture.Height - 1; y >= 0; y--)
        {
            var filter = rows.ReadByte();
            rows.ReadExactly(row);
            for (var i = 0; i < row.Length; i++)
            {
                var left = i - channels;
                row[i] += left < 0 ? Predict(filter, 0, above[i], 0) : Predict(filter, row[left], above[i], above[left]);
            }

            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = row.AsSpan(x * channels, channels);
                texels[y * texture.Width + x] = kind switch
                {
                    Kind.Palette => palette[pixel[0]],
                    Kind.Grey or Kind.GreyAlpha => new(new Vector3(pixel[0]), channels == 2 ? pixel[1] : 255),
                    _ => new Vector4(pixel[0], pixel[1], pixel[2], channels == 4 ? pixel[3] : 255),
                } / 255;
            }

            (row, above) = (above, row);
        }
    }

    private static byte Predict(int filter, byte left, byte up, byte upLeft) => filter switch
    {
        0 => 0,
        1 => left,
        2 => up,
        3 => (byte)((left + up) / 2),
        4 => Nearest(Nearest(left, up, left + up - upLeft), upLeft, left + up - upLeft),
        _ => throw new InvalidDataException("unknown row filter"),
    };

    private static byte Nearest(byte first, byte second, int to) => Math.Abs(to - first) <= Math.Abs(to - second) ? first : second;
}
