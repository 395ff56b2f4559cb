/*
 * Checks that the build reports four style faults as errors, by building a throwaway project with
 * the dotnet command. The test fills a temporary folder with the repository's settings, a bare
 * project and one faulty source file per rule, then searches the build's output for each rule's
 * error. The folder belongs to the test instance and is deleted in Dispose.
 */
using System.Diagnostics;
using System.IO;

namespace Zarn.Tools.Tests.Style;

/// <summary>The rules that the build enforces, tried on a small project that is built as the game's projects are.</summary>
public sealed class StyleRulesTests : IDisposable
{
    /// <summary>
    /// The key is both the rule expected to fail and the name of the file that holds the code,
    /// which lets the test tie each error to its source.
    /// </summary>
    private static readonly Dictionary<string, string> _faults = new()
    {
        ["IDE0161"] = "namespace Probe\n{\n    internal sealed class Block;\n}",
        ["IDE1006"] = "namespace Probe;\n\ninternal sealed class Field\n{\n    private int count;\n\n    public int Next() => ++count;\n}",
        ["IDE0005"] = "using System.Text;\n\nnamespace Probe;\n\ninternal sealed class Usings;",
        ["RS0030"] = "namespace Probe;\n\ninternal static class Dice\n{\n    public static int Roll() => new Random().Next(6);\n}",
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("style").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ABlockNamespaceAMisnamedFieldAnUnusedUsingAndUnseededChanceEachFailTheBuild()
    {
        var repository = Path.GetDirectoryName(ContentFiles.FindShippedRoot())!;
        File.Copy(Path.Combine(repository, ".editorconfig"), Path.Combine(_folder, ".editorconfig"));
        File.Copy(Path.Combine(repository, "Directory.Packages.props"), Path.Combine(_folder, "Directory.Packages.props"));
        // Imports the settings of the game's projects by full path. ArtifactsPath is set after the
        // import, so it overrides any imported value and the output lands in the temporary folder.
        File.WriteAllText(Path.Combine(_folder, "Directory.Build.props"), $"""
            <Project>
              <Import Project="{repository}/src/Directory.Build.props" />
              <PropertyGroup>
                <ArtifactsPath>{_folder}/artifacts</ArtifactsPath>
              </PropertyGroup>
            </Project>
            """);
        File.WriteAllText(Path.Combine(_folder, "Probe.csproj"), """
            <Project Sdk="Microsoft.NET.Sdk">
              <ItemGroup>
                <Using Remove="Diorama" />
              </ItemGroup>
            </Project>
            """);
        foreach (var (rule, code) in _faults) File.WriteAllText(Path.Combine(_folder, $"{rule}.cs"), code + "\n");

        var (exitCode, output) = Build();

        Assert.NotEqual(0, exitCode);
        // Asks for an error in the rule's own file, as in "IDE0161.cs(1,11): error IDE0161"; a
        // mere warning does not match.
        Assert.All(_faults.Keys, rule => Assert.Matches($@"{rule}\.cs\(\d+,\d+\): error {rule}", output));
    }

    private (int ExitCode, string Output) Build()
    {
        var start = new ProcessStartInfo("dotnet", ["build", "Probe.csproj", "-v", "quiet", "-nologo"])
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var build = Process.Start(start)!;
        // Read while standard output is drained. Reading the two streams one after the other could
        // hang once the build fills the pipe that nobody reads.
        var error = build.StandardError.ReadToEndAsync();
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return (build.ExitCode, output + error.Result);
    }
}
