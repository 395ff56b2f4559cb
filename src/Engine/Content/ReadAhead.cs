using System.Threading.Tasks;

namespace Diorama;

/// <summary>Makes later loads quick: parsed files, meshes and compiled code are shared by all the worlds of a process.</summary>
public static class ReadAhead
{
    /// <summary>
    /// Reads all scenes and templates on another thread, into a world that never runs, and works out the ground of the scenes that
    /// the game loads. Its faults go unheard, and are reported when the real world comes to them.
    /// </summary>
    public static Task Start(WorldSettings settings) => Task.Factory.StartNew(() => Read(settings), TaskCreationOptions.LongRunning);

    private static void Read(WorldSettings settings)
    {
        _ = new World(settings);
        Log.Guard(() =>
        {
            foreach (var name in App.Manifest.BuildOrder) ReadScene(name);
            Assets.Folder.LoadAll<SceneNode>();
            foreach (var name in ContentFiles.List(Bundle.BuiltInRoot).Select(file => file.Split('/')[0]).Distinct())
                Bundle.BuiltInFolder(name)?.LoadAll<SceneNode>();

            foreach (var name in Scenes.Names.Except(App.Manifest.BuildOrder)) ReadScene(name);
        });
    }

    private static void ReadScene(string name)
    {
        if (Scenes.Read(name) is { } scene) NavMesh.Rehearse(scene);
    }
}
