using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Services;

/// <summary>A world that knows the game's classes and has no content but what a test writes.</summary>
public abstract class ServiceTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    protected List<string> Errors => Host.Logged(LogLevel.Error);

    protected List<string> Warnings => Host.Logged(LogLevel.Warning);

    public virtual void Dispose() => Host.Dispose();

    /// <summary>Taps the node of that name, such as an alert's button or a page's link, and lets the answer arrive.</summary>
    protected void Tap(string name)
    {
        Host.Run(0.5f);
        Host.Tap(SceneNode.All().Single(node => node.Name == name));
        Host.Step(2);
    }

    protected static List<string> TextsOnScreen() => [.. SceneNode.FindComponents<Text>().Select(text => text.Value)];
}
