using System.IO;
using System.Text;

namespace Diorama;

/// <summary>Data that is loaded by path and shared by all who load it. Its YAML file names its class under "kind".</summary>
public abstract class Asset : ISharedContent
{
    /// <summary>Its file's name without the extension.</summary>
    [Runtime]
    public string Name { get; set; } = "";

    /// <summary>Where the content describes it, if it does.</summary>
    public ContentValue? Origin { get; private set; }

    /// <summary>A copy that no load returns, with lists and nested data of its own; other assets stay shared.</summary>
    public Asset Copy() => TreeCopy.Of(this);

    public override string ToString() => Name;

    internal void SetOrigin(string name, ContentValue? origin) => (Name, Origin) = (name, origin);
}

/// <summary>Marks an asset class that files of another format become, through its constructor from a <see cref="FileInfo"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFileAttribute(params string[] extensions) : Attribute
{
    public IReadOnlyList<string> Extensions => extensions;
}

[AssetFile(".txt", ".csv", ".json")]
public sealed class TextAsset(string text) : Asset
{
    public TextAsset(FileInfo file) : this(File.ReadAllText(file.FullName)) { }

    public string Text => text;

    /// <summary>The text as UTF-8.</summary>
    public byte[] ToBytes() => Encoding.UTF8.GetBytes(text);
}

/// <summary>The assets and templates under "content/assets". A path needs no extension; "bundle:path" looks in a built-in bundle.</summary>
public static class Assets
{
    private static readonly PerWorld<AssetFolder> _folder = new(() => new AssetFolder("assets"));

    public static AssetFolder Folder => _folder.Value;

    /// <summary>An asset, a template (as a <see cref="SceneNode"/>) or a component on a template's root; null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => Folder.Resolve(path, typeof(T)) as T;

    /// <inheritdoc cref="AssetFolder.LoadAll{T}"/>
    public static List<T> LoadAll<T>(string folder) where T : class => Folder.LoadAll<T>(folder);
}
