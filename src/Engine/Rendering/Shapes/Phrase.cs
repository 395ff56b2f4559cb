/*
 * Cuts a line into words, each with the values after it, and keeps those values as text. They are
 * parsed only when a property is read, so a wrong value throws then, in a message that names its
 * word.
 */
using System.Globalization;

namespace Diorama;

/// <summary>A word of a shape's line with the numbers or colours that follow it.</summary>
internal sealed record Phrase(string Word, List<string> Values)
{
    public float[] Numbers => [.. Values.Select(value => AsNumber(value) ?? throw Wants("numbers"))];

    public Color[] Colors => [.. Values.Select(value => Color.TryParse(value, out var color) ? color : throw Wants("colours"))];

    public float Number => Numbers is [var number] ? number : throw Wants("one number");

    /// <summary>One number stands for all three.</summary>
    public Vector3 Vector => Numbers switch
    {
        [var all] => new(all),
        [var x, var y, var z] => new(x, y, z),
        _ => throw Wants("one number or three"),
    };

    public static List<Phrase> Split(string line)
    {
        var phrases = new List<Phrase>();
        foreach (var token in line.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            // The first token opens a phrase even if it is a number; "sphere .1 at .2 1 .4" gives
            // sphere with one value and at with three.
            if (phrases is [.., var last] && (AsNumber(token) is not null || Color.TryParse(token, out _))) last.Values.Add(token);
            else phrases.Add(new(token, []));
        }

        return phrases;
    }

    public FormatException Wants(string what) => new($"\"{Word}\" wants {what}, not \"{string.Join(' ', Values)}\"");

    /// <summary>
    /// Infinity and NaN count as no number, so they never reach the geometry.
    /// </summary>
    private static float? AsNumber(string token) =>
        float.TryParse(token, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;
}
