using System.Threading.Tasks;

namespace Diorama;

/// <summary>Makes later loads quick: parsed files, meshes and compiled code are shared by all the worlds of a process.</summary>
public static class ReadAhead
{
    /// <summary>
    /// Reads all scenes and templates on another thread, into a world that never runs, works out the ground of the scenes that
    /// the game loads, and makes the coarse twins of their meshes. Its faults go unheard, and are reported when the real world
    /// comes to them.
    /// </summary>
    public static Task Start(WorldSettings settings) => Task.Factory.StartNew(() => Read(settings), TaskCreationOptions.LongRunning);

    private static void Read(WorldSettings settings)
    {
        _ = new World(settings);
        Log.Guard(() =>
        {
            foreach (var name in App.Manifest.BuildOrder) ReadScene(name);
            MakeTwins(Assets.Folder.LoadAll<SceneNode>());
            foreach (var name in ContentFiles.List(Bundle.BuiltInRoot).Select(file => file.Split('/')[0]).Distinct())
                MakeTwins(Bundle.BuiltInFolder(name)?.LoadAll<SceneNode>() ?? []);

            foreach (var name in Scenes.Names.Except(App.Manifest.BuildOrder)) ReadScene(name);
        });
    }

    private static void ReadScene(string name)
    {
        if (Scenes.Read(name) is not { } scene) return;

        NavMesh.Rehearse(scene);
        MakeTwins([scene]);
    }

    /// <summary>
    /// Twins are shared by every world, like the meshes: made here, they cost no frame the time it takes to measure them. Scenery
    /// that the tiles will weld needs none, and its twins would only take up memory. A piece under a highlighter is welded only
    /// while that is dark, which nothing here can tell, so it gets its twins.
    /// </summary>
    private static void MakeTwins(IEnumerable<SceneNode> trees)
    {
        foreach (var tree in trees)
        {
            foreach (var renderer in tree.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                if (!renderer.CanMerge || renderer.Node.GetInParents<Highlighter>() is not null) _ = renderer.Mesh?.Twins;
            }
        }
    }
}
