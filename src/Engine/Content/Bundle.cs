using System.IO;

namespace Diorama;

/// <summary>A folder of content that is loaded and unloaded as a whole. Unloading does not harm what is in the scene.</summary>
public sealed class Bundle : IDestructible
{
    /// <summary>The folder of the content that holds the built-in bundles.</summary>
    public const string BuiltInRoot = "bundles";

    /// <summary>The extension of a bundle that is packed into one file.</summary>
    public const string FileExtension = "zip";

    private static readonly PerWorld<Dictionary<string, AssetFolder>> _builtIn = new(() => []);
    private static readonly PerWorld<List<Bundle>> _loaded = new(() => []);

    private Bundle(string name, AssetFolder folder)
    {
        (Name, Folder) = (name, folder);
        _loaded.Value.Add(this);
    }

    public static IReadOnlyList<Bundle> Loaded => _loaded.Value;

    /// <summary>Where the built-in bundles are on disk.</summary>
    public static string BuiltInDirectory => Path.Combine(World.Current.Settings.ContentRoots[0], BuiltInRoot);

    public string Name { get; }

    public AssetFolder Folder { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null when the content has no such bundle.</summary>
    public static Bundle? LoadBuiltIn(string name) => BuiltInFolder(name) is { } folder ? new(name, folder) : null;

    /// <summary>Null when there is no such directory.</summary>
    public static Bundle? LoadFromDirectory(string name, string directory) =>
        Directory.Exists(directory) ? new(name, new AssetFolder(Path.GetFullPath(directory))) : null;

    /// <summary>The bundle at a path, named after its last segment; null when there is none.</summary>
    public static Bundle? LoadFromPath(string path) => Path.GetDirectoryName(path) == BuiltInDirectory
        ? LoadBuiltIn(Path.GetFileName(path))
        : LoadFromDirectory(Path.GetFileName(path), path);

    /// <summary>The loaded bundle of exactly this name, or null.</summary>
    public static Bundle? FindLoaded(string name) => _loaded.Value.Find(bundle => bundle.Name == name);

    public static void UnloadAll()
    {
        foreach (var bundle in Loaded.ToArray()) bundle.Unload();
    }

    /// <summary>The files of a built-in bundle, loaded or not; scenes place their templates from here.</summary>
    public static AssetFolder? BuiltInFolder(string name)
    {
        if (_builtIn.Value.TryGetValue(name, out var known)) return known;

        var root = $"{BuiltInRoot}/{name}";
        return ContentFiles.IsPlainName(name) && ContentFiles.HasFolder(root) ? _builtIn.Value[name] = new(root) : null;
    }

    /// <summary>Null when there is no such asset, or the bundle is unloaded.</summary>
    public T? Load<T>(string path) where T : class => IsDestroyed ? null : Folder.Load<T>(path);

    public void Unload()
    {
        IsDestroyed = true;
        _loaded.Value.Remove(this);
        Folder.Forget();
    }
}
