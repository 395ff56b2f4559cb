/*
 * Turns the words after "look" into an immutable request, and refuses bad ones before a window or
 * a world exists. Parse starts from the defaults and takes an option or a template off the front
 * at each turn, then checks what the whole request needs. LookSheet.Run draws the result, and
 * IsAnimation tells it which kind of row to draw.
 */
using System.Globalization;
using System.IO;

namespace Zarn.Tools.Looking;

/// <summary>What <c>./tool look</c> was asked to draw.</summary>
public sealed record LookRequest
{
    public IReadOnlyList<string> Templates { get; init; } = [];

    /// <summary>
    /// Empty means not given, which Parse refuses.
    /// </summary>
    public string Output { get; init; } = "";

    public string? State { get; init; }

    public string? Trigger { get; init; }

    /// <summary>
    /// A second "--set" replaces this list, while templates add up.
    /// </summary>
    public IReadOnlyList<(string Name, float Value)> Parameters { get; init; } = [];

    /// <summary>
    /// LookSheet splits this time evenly among its frames: 1.5 seconds over six frames is 0.25
    /// each.
    /// </summary>
    public float Seconds { get; init; } = 1.5f;

    /// <summary>How far an animated model is turned away from the camera, in degrees.</summary>
    public float Yaw { get; init; } = 40;

    public bool IsNight { get; init; }

    /// <summary>
    /// Seconds and Yaw don't count here: without a state, trigger or parameter the turntable is
    /// drawn, which reads neither.
    /// </summary>
    public bool IsAnimation => State is not null || Trigger is not null || Parameters.Count > 0;

    /// <exception cref="UsageException">The arguments make no sense, or the picture could not be written where it is asked for.</exception>
    public static LookRequest Parse(ReadOnlySpan<string> arguments)
    {
        var request = new LookRequest();
        // Each arm gives the changed copy and how many words it used: two for an option with its
        // value, one for a flag or a template. Where Number gives null the guard fails, and a
        // later arm names the bad text; an option that stands last has no value and gets its own
        // message. A value may begin with a dash, so "--yaw -30" works.
        while (!arguments.IsEmpty)
        {
            (request, var used) = arguments switch
            {
                ["--out", var path, ..] => (request with { Output = path }, 2),
                ["--state", var name, ..] => (request with { State = name }, 2),
                ["--trigger", var name, ..] => (request with { Trigger = name }, 2),
                ["--set", var list, ..] => (request with { Parameters = [.. list.Split(',').Select(Parameter)] }, 2),
                ["--seconds", var text, ..] when Number(text) is { } seconds => (request with { Seconds = seconds }, 2),
                ["--yaw", var text, ..] when Number(text) is { } yaw => (request with { Yaw = yaw }, 2),
                ["--night", ..] => (request with { IsNight = true }, 1),
                [[not '-', ..] template, ..] => (request with { Templates = [.. request.Templates, template] }, 1),
                [("--seconds" or "--yaw") and var option, var text, ..] =>
                    throw new UsageException($"\"{option}\" needs a number, not \"{text}\""),
                [("--out" or "--state" or "--trigger" or "--set" or "--seconds" or "--yaw") and var option] =>
                    throw new UsageException($"\"{option}\" needs a value"),
                _ => throw new UsageException($"unknown option \"{arguments[0]}\""),
            };
            arguments = arguments[used..];
        }

        if (request.Templates.Count == 0) throw new UsageException("\"look\" needs a template to draw");
        if (request.Output.Length == 0) throw new UsageException("\"look\" needs \"--out FILE\"");

        // Known before the drawing, which takes a while.
        var folder = Path.GetDirectoryName(Path.GetFullPath(request.Output));
        // The folder is null only for a root, which the next check refuses as a folder.
        if (folder is not null && !Directory.Exists(folder))
            throw new UsageException($"there is no folder \"{Path.GetDirectoryName(request.Output)}\" for \"--out\"");
        if (Directory.Exists(request.Output)) throw new UsageException($"\"--out\" needs a file, not the folder \"{request.Output}\"");

        return request;
    }

    /// <summary>
    /// A name without a value counts as 1, so "A,B=2" gives A 1 and B 2.
    /// </summary>
    private static (string, float) Parameter(string text) =>
        text.Split('=') is [var name, var value] && Number(value) is { } number ? (name, number) : (text, 1);

    /// <summary>
    /// Null marks text that is no number, so that a real 0 still passes the callers' patterns. The
    /// culture is fixed so that "1.5" reads alike on every machine.
    /// </summary>
    private static float? Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
