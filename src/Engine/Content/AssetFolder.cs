using System.IO;
using System.Reflection;

namespace Diorama;

/// <summary>A folder of assets and templates. Each file is read once, and gives the same object from then on.</summary>
public sealed class AssetFolder(string root)
{
    private const string Yaml = ".yaml";

    private static readonly PerWorld<Dictionary<string, Type>> _fileKinds = new(FindFileKinds);
    private static readonly PerWorld<HashSet<SceneNode>> _unfinished = new(() => []);

    private readonly Dictionary<string, object?> _loaded = [];

    /// <summary>The paths of its files, with their extensions, in a stable order.</summary>
    public IEnumerable<string> Files => ContentFiles.List(root);

    /// <inheritdoc cref="Assets.Load{T}"/>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Everything of a type at any depth below a folder, in the order of the paths.</summary>
    public List<T> LoadAll<T>(string folder = "") where T : class =>
        [.. ContentFiles.List($"{root}/{folder}").Select(file => Load<T>(Path.Join(folder, file).Replace('\\', '/'))).OfType<T>()];

    /// <summary>Lets go of what was loaded. Whoever holds an asset can go on using it.</summary>
    public void Forget() => _loaded.Clear();

    internal static bool IsBeingRead(SceneNode? template) => template is not null && _unfinished.Value.Contains(template);

    /// <summary>A reference from inside this folder: its own files first, then the main assets.</summary>
    internal object? Resolve(string reference, Type type) => reference.Split(':') is [var bundle, var path]
        ? Bundle.BuiltInFolder(bundle)?.Load(path, type)
        : Load(reference, type) ?? (this == Assets.Folder ? null : Assets.Folder.Load(reference, type));

    private static Dictionary<string, Type> FindFileKinds() => Kinds.All(typeof(Asset))
        .SelectMany(type => type.GetCustomAttribute<AssetFileAttribute>()?.Extensions ?? [], (type, extension) => (extension, type))
        .ToDictionary();

    private object? Load(string path, Type type)
    {
        if (!path.Split('/').All(ContentFiles.IsPlainName)) return null;

        foreach (var extension in (string[])["", Yaml, .. _fileKinds.Value.Keys])
        {
            var found = LoadFile(path + extension);
            if (type.IsInstanceOfType(found)) return found;
            if ((found as SceneNode)?.Get(type) is { } component) return component;
        }

        return null;
    }

    private object? LoadFile(string path)
    {
        if (_loaded.TryGetValue(path, out var known)) return known;
        if (ContentFiles.Locate($"{root}/{path}") is not { } file) return null;

        // Marked first, so that a data asset that refers to itself finds nothing instead of being read for ever.
        _loaded[path] = null;
        return _loaded[path] = Path.GetExtension(path) == Yaml ? ReadYaml(path) : ReadOtherFormat(path, file);
    }

    private object? ReadYaml(string path)
    {
        if (ContentFiles.Parse($"{root}/{path}") is not { } value) return null;
        if (value[ContentReader.KindKey] is not { } kind) return ReadTemplate(path, value);
        if (ContentReader.FindKind(kind, typeof(Asset)) is not { } type) return null;

        var asset = new ContentReader(this).Read(type, value) as Asset;
        asset?.SetOrigin(Path.GetFileNameWithoutExtension(path), value);
        return asset;
    }

    private SceneNode ReadTemplate(string path, ContentValue value)
    {
        // A placeholder answers inclusions while the nodes are read; after that, fields may refer to the template itself.
        var placeholder = SceneNode.NewTemplate(path);
        Publish(placeholder);
        var reader = new TreeReader(this);
        var template = reader.ReadNodes(value, Path.GetFileNameWithoutExtension(path));
        Publish(template);
        reader.ReadValues();
        _unfinished.Value.ExceptWith([placeholder, template]);
        return template;

        void Publish(SceneNode node)
        {
            _loaded[path] = node;
            _unfinished.Value.Add(node);
        }
    }

    private Asset? ReadOtherFormat(string path, string file)
    {
        if (!_fileKinds.Value.TryGetValue(Path.GetExtension(path), out var type)) return null;

        try
        {
            var asset = (Asset)Activator.CreateInstance(type, new FileInfo(file))!;
            asset.SetOrigin(Path.GetFileNameWithoutExtension(path), null);
            return asset;
        }
        catch (TargetInvocationException exception)
        {
            ContentFaults.Report(new(ContentFiles.DisplayName($"{root}/{path}"), 1, exception.GetBaseException().Message));
            return null;
        }
    }
}
