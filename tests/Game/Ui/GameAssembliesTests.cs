using System.IO;
using System.Xml.Linq;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Ui;

/// <summary>The list of the game's assemblies, held against the project files of the sources.</summary>
public sealed class GameAssembliesTests
{
    private static readonly string[] _listed = [.. GameAssemblies.All.Select(assembly => assembly.GetName().Name!)];

    private static readonly Dictionary<string, Project> _projects = Directory
        .GetFiles(Path.Combine(Path.GetDirectoryName(ContentFiles.FindShippedRoot())!, "src"), "*.csproj", SearchOption.AllDirectories)
        .Select(path => new Project(Path.GetFullPath(path), XDocument.Load(path).Root!))
        .ToDictionary(project => project.FilePath);

    /// <summary>
    /// A project left out of the list would hide its classes from content, saves and the tools. The programs on top of the game
    /// build on the foundation too, but content names none of their classes.
    /// </summary>
    [Fact]
    public void TheListHoldsEveryLibraryOfTheSourcesThatBuildsOnTheFoundation()
    {
        var foundation = _projects.Values.Single(project => project.AssemblyName == typeof(Container).Assembly.GetName().Name);

        var expected = _projects.Values.Where(project => !project.IsProgram && BuildsOn(project).Append(project).Contains(foundation));

        Assert.Equal(expected.Select(project => project.AssemblyName).Order(), _listed.Order());
    }

    /// <summary>A class is found by its name in the first assembly that has it, which must be the highest layer's.</summary>
    [Fact]
    public void EachAssemblyComesBeforeTheProjectsThatItBuildsOn()
    {
        foreach (var project in _projects.Values.Where(project => _listed.Contains(project.AssemblyName)))
        {
            foreach (var below in BuildsOn(project).Where(below => _listed.Contains(below.AssemblyName)))
            {
                Assert.True(
                    Array.IndexOf(_listed, project.AssemblyName) < Array.IndexOf(_listed, below.AssemblyName),
                    $"{project.AssemblyName} comes after {below.AssemblyName}, on which it builds.");
            }
        }
    }

    /// <summary>Every project that one builds on, near or far.</summary>
    private static IEnumerable<Project> BuildsOn(Project project) => project.References
        .Select(path => _projects[path])
        .SelectMany(below => BuildsOn(below).Prepend(below))
        .Distinct();

    private sealed record Project(string FilePath, XElement Xml)
    {
        public string AssemblyName => Property("AssemblyName") ?? Path.GetFileNameWithoutExtension(FilePath);

        public bool IsProgram => Property("OutputType") == "Exe";

        public IEnumerable<string> References => Xml.Descendants("ProjectReference")
            .Select(reference => Path.GetFullPath(reference.Attribute("Include")!.Value, Path.GetDirectoryName(FilePath)!));

        private string? Property(string name) => Xml.Descendants(name).FirstOrDefault()?.Value;
    }
}
