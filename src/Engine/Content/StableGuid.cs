using System.Text;

namespace Diorama;

/// <summary>Marks a text, or a list of texts, that holds a GUID, so that content may write a readable name in its place.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GuidTextAttribute : Attribute;

/// <summary>GUIDs that people can write.</summary>
public static class StableGuid
{
    /// <summary>
    /// The GUID of a name, in the lower-case hyphenated form. A GUID stands for itself and an empty text stays empty.
    /// Saves hold the results, so the derivation must never change.
    /// </summary>
    public static string From(string name)
    {
        if (name is "") return name;
        if (Guid.TryParseExact(name, "D", out var written)) return written.ToString();

        return new Guid(Sha256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16), bigEndian: true).ToString();
    }

    internal static object? FromAuthored(object? value) => value switch
    {
        string name => From(name),
        string[] names => Array.ConvertAll(names, From),
        List<string> names => names.ConvertAll(From),
        _ => value,
    };
}
