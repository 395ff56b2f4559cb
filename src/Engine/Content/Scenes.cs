using System.IO;

namespace Diorama;

/// <summary>A requested scene change.</summary>
public sealed class SceneChange(string name) : IAsyncOperation
{
    /// <summary>Raised after the new scene's creation steps and before its start steps; also when it failed.</summary>
    public event Action<SceneChange>? Completed;

    public string Name => name;

    public bool IsDone { get; private set; }

    /// <summary>False when there is no such scene; the old one then stays.</summary>
    public bool HasSucceeded { get; private set; }

    internal void Complete(bool hasSucceeded)
    {
        (IsDone, HasSucceeded) = (true, hasSucceeded);
        Log.GuardEach(Completed, this);
    }
}

/// <summary>The scenes under "content/scenes". One is loaded at a time; changes run one a frame, in request order.</summary>
public static class Scenes
{
    private const string Folder = "scenes";

    /// <summary>Raised with a scene's name after its creation steps, before its change completes.</summary>
    public static event Action<string> Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    /// <summary>Empty before the first scene.</summary>
    public static string ActiveName => State.ActiveName;

    /// <summary>The active scene's place in the build order, or -1.</summary>
    public static int ActiveIndex => App.Manifest.BuildOrder.IndexOf(ActiveName);

    /// <summary>The scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLoad => Clock.Now - State.LoadedAt;

    public static IEnumerable<string> Names =>
        ContentFiles.List(Folder).Where(file => !file.Contains('/')).Select(file => Path.GetFileNameWithoutExtension(file));

    private static Stage State => World.Current.Service<Stage>();

    /// <summary>Replaces every root node that is not kept with a scene's, early in a following frame.</summary>
    public static SceneChange Load(string name)
    {
        var change = new SceneChange(name);
        State.Requests.Enqueue(change);
        return change;
    }

    /// <summary>Reads a scene without starting it: a template whose children are its roots. Null when there is none.</summary>
    public static SceneNode? Read(string name) =>
        ContentFiles.IsPlainName(name) && ContentFiles.Parse($"{Folder}/{name}.yaml") is { } file ? ReadTree(file, name) : null;

    /// <summary>Reads a node and all below it as a template.</summary>
    public static SceneNode ReadTree(ContentValue value, string defaultName)
    {
        var reader = new TreeReader(Assets.Folder);
        var tree = reader.ReadNodes(value, defaultName);
        reader.ReadValues();
        return tree;
    }

    private sealed class Stage
    {
        public Stage() => World.Current.Loop.On(FramePhase.SceneChanges, RunNextChange);

        public event Action<string>? Loaded;

        public Queue<SceneChange> Requests { get; } = [];

        public string ActiveName { get; private set; } = "";

        public float LoadedAt { get; private set; }

        private void RunNextChange()
        {
            if (!Requests.TryDequeue(out var change)) return;

            var scene = Read(change.Name);
            if (scene is null)
            {
                Log.Error($"Scene \"{change.Name}\" can't be loaded.");
            }
            else
            {
                Lifecycle.Current.DestroyRoots(includeKept: false);
                (ActiveName, LoadedAt) = (change.Name, Clock.Now);
                scene.ReleaseChildrenIntoScene();
                Log.GuardEach(Loaded, change.Name);
            }

            change.Complete(scene is not null);
        }
    }
}
