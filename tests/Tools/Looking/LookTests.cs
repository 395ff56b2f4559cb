using System.IO;
using Zarn.Desktop.Tests.Windowing;
using Zarn.Tools;

namespace Zarn.Tests.Looking;

/// <summary>A look that cannot give a picture where it is asked for says so, and leaves nothing there.</summary>
[Collection(WindowsInThisProcess.Name)]
public sealed class LookTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("look-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>No one, not even an administrator, may make a file in the folder of the system's processes.</summary>
    [LinuxTheory]
    [InlineData("Scenery/Daisy", null, 0, "")]
    [InlineData("Scenery/Nothing", null, 1, "There is no template at \"Scenery/Nothing\".")]
    [InlineData("Scenery/Daisy", "/proc/sheet.png", 2, "./tool: can't write \"/proc/sheet.png\" for \"--out\": ")]
    [InlineData("Scenery/Daisy", "/proc/../proc/sheet.png", 2, "./tool: can't write \"/proc/../proc/sheet.png\" for \"--out\": ")]
    public void APictureIsWrittenOnlyWhenTheLookWorks(string template, string? sheet, int exitCode, string said)
    {
        sheet ??= Path.Combine(_folder, "sheet.png");
        using var screen = new VirtualScreen(_folder);
        screen.ShowHere();
        var (output, errors) = (new StringWriter(), new StringWriter());

        var exit = Commands.Run(["look", template, "--out", sheet], output, errors);

        Assert.Equal(exitCode, exit);
        Assert.StartsWith(said, exitCode == 2 ? errors.ToString() : output.ToString());
        Assert.DoesNotContain(".tmp", errors.ToString());
        Assert.Equal(exitCode == 0, File.Exists(sheet));
    }
}
