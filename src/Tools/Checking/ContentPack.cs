using System.IO;

namespace Zarn.Tools.Checking;

/// <summary>All content, read by the game's own loader and not started.</summary>
public sealed class ContentPack
{
    private readonly List<object> _assets = [];

    public ContentPack()
    {
        _ = App.Manifest;
        ReadFolder(Diorama.Assets.Folder, "assets");
        foreach (var bundle in ContentFiles.List(Bundle.BuiltInRoot).Select(file => file.Split('/')[0]).Distinct())
        {
            if (Bundle.BuiltInFolder(bundle) is { } folder) ReadFolder(folder, $"{Bundle.BuiltInRoot}/{bundle}");
        }

        foreach (var name in Diorama.Scenes.Names)
        {
            if (Diorama.Scenes.Read(name) is { } scene) Scenes[name] = scene;
        }
    }

    /// <summary>Each scene as a template whose children are its roots.</summary>
    public Dictionary<string, SceneNode> Scenes { get; } = [];

    /// <summary>The assets of a type, or the templates, of the assets folder and of all bundles.</summary>
    public IEnumerable<T> Assets<T>() => _assets.OfType<T>();

    private void ReadFolder(AssetFolder folder, string root)
    {
        foreach (var file in folder.Files)
        {
            var name = ContentFiles.DisplayName($"{root}/{file}");
            if (folder.Load<object>(file) is { } asset) _assets.Add(asset);
            else if (ContentFaults.Found.All(fault => fault.File != name))
                ContentFaults.Report(new(name, 1, $"no kind of asset is read from \"{Path.GetExtension(file)}\" files"));
        }
    }
}
