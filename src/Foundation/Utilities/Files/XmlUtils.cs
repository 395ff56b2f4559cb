using System.IO;
using System.Xml.Serialization;

namespace Zarn.Generic;

/// <summary>Keeps objects in XML files, which are named without their extension.</summary>
public static class XmlUtils
{
    public const string XmlPostfix = ".xml";

    /// <summary>Makes the folder if need be. A failure throws and leaves the old file alone.</summary>
    public static void SaveFile<T>(string path, string filename, T obj)
    {
        var noNamespaces = new XmlSerializerNamespaces();
        noNamespaces.Add("", "");
        using var document = new MemoryStream();
        new XmlSerializer(typeof(T)).Serialize(document, obj, noNamespaces);
        AtomicFile.Write(FileOf(path, filename), document.ToArray());
    }

    /// <summary>A missing file is logged and gives nothing.</summary>
    public static T? LoadFile<T>(string path, string filename)
    {
        var file = FileOf(path, filename);
        if (File.Exists(file)) return ReadFromStream<T>(File.OpenRead(file));

        Log.Error($"Couldn't find file \"{filename}{XmlPostfix}\" at \"{path}\"!");
        return default;
    }

    /// <summary>Closes the stream, whatever happens.</summary>
    public static T? ReadFromStream<T>(Stream stream)
    {
        using (stream) return new XmlSerializer(typeof(T)).Deserialize(stream) is T obj ? obj : default;
    }

    private static string FileOf(string path, string filename) => $"{path}/{filename}{XmlPostfix}";
}
