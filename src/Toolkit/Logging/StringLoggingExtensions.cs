namespace Zarn;

/// <summary>The colour names of rich text, spelt as its tags spell them.</summary>
public enum Colors
{
    aqua, black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime, magenta, maroon, navy, olive, purple, red,
    silver, teal, white, yellow,
}

/// <summary>Rich-text tags for log lines.</summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => message.Colored(color.ToString());

    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    public static string Sized(this string message, int size) => $"<size={size}>{message}</size>";

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
