using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>
/// One read of a save text, strictly from left to right. Every step takes its value and the comma after it, if there is one,
/// or throws. An empty key reads a bare value.
/// </summary>
public sealed partial class DeserializationContext(string json)
{
    // Far more than any save needs, and far less than would overflow the stack.
    private const int MaxDepth = 64;

    private int _depth;

    public string Json => json;

    /// <summary>The position of the next unread character.</summary>
    public int Index { get; private set; }

    [GeneratedRegex("\\G\"[^\"]*\"")]
    private static partial Regex TextPattern { get; }

    [GeneratedRegex(@"\G-?[0-9]+")]
    private static partial Regex IntPattern { get; }

    [GeneratedRegex(@"\G-?[0-9]*\.?[0-9]+(?:[eE][-+]?[0-9]+)?")]
    private static partial Regex FloatPattern { get; }

    [GeneratedRegex(@"\G(?:true|false)")]
    private static partial Regex BoolPattern { get; }

    public void Move(int length) => Index += length;

    public string ReadPrimitive(string key, string regexPattern) => Read(key, new Regex($@"\G(?:{regexPattern})"));

    public string ReadString(string key) => Read(key, TextPattern)[1..^1];

    public int ReadInt(string key) => int.Parse(Read(key, IntPattern), CultureInfo.InvariantCulture);

    public bool ReadBool(string key) => Read(key, BoolPattern) is "true";

    /// <summary>A number too large for a float is logged and read as 0.</summary>
    public float ReadFloat(string key)
    {
        var text = Read(key, FloatPattern);
        if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;

        Log.Error($"[BaseParser] Fail convert to float.\nIndex: {Index};\nKey: {key};\nInput string: {text};");
        return 0;
    }

    public Vector3 ReadVector3(string key)
    {
        Expect(key, "{");
        var vector = new Vector3(ReadFloat("x"), ReadFloat("y"), ReadFloat("z"));
        MovePointerOutOfObject();
        return vector;
    }

    public Quaternion ReadQuaternion(string key)
    {
        Expect(key, "{");
        var rotation = new Quaternion(ReadFloat("x"), ReadFloat("y"), ReadFloat("z"), ReadFloat("w"));
        MovePointerOutOfObject();
        return rotation;
    }

    /// <summary>A record of the class that it names, or else of <typeparamref name="K"/>.</summary>
    public K? ReadObject<K>(string key) where K : class
    {
        if (TrySkip(key, "null"))
        {
            SkipComma();
            return null;
        }

        Expect(key, "{");
        if (++_depth > MaxDepth) throw Malformed();

        var parser = ParsersFactory.RequireParser(ReadObjectTypeFromJson() ?? typeof(K));
        var record = parser.GetObject();
        parser.FillFromJson(record, this);
        MovePointerOutOfObject();
        _depth--;
        return (K)record;
    }

    public List<K> ReadList<K>(string key) where K : class
    {
        Expect(key, "[");
        List<K> items = [];
        while (!json.AsSpan(Index).StartsWith(']')) items.Add(ReadObject<K>("")!);

        MovePointerOutOfArray();
        return items;
    }

    /// <summary>Null when the record names no class, or one that is not known.</summary>
    public Type? ReadObjectTypeFromJson() => TrySkip(ClassIds.Key, "") ? ClassIds.Find(ReadString("")) : null;

    public void MovePointerOutOfObject()
    {
        Expect("", "}");
        SkipComma();
    }

    public void MovePointerOutOfArray()
    {
        Expect("", "]");
        SkipComma();
    }

    private static FormatException Malformed() => new("Can't parse json");

    private string Read(string key, Regex pattern)
    {
        Expect(key, "");
        if (pattern.Match(json, Index) is not { Success: true, Value: var value }) throw Malformed();

        Move(value.Length);
        SkipComma();
        return value;
    }

    private void Expect(string key, string token)
    {
        if (!TrySkip(key, token)) throw Malformed();
    }

    /// <summary>Passes a key and the beginning of its value, or stays where it is.</summary>
    private bool TrySkip(string key, string token)
    {
        var start = Index;
        if ((key is "" || (TrySkip("\"") && TrySkip(key) && TrySkip("\":"))) && TrySkip(token)) return true;

        Index = start;
        return false;
    }

    private bool TrySkip(string token)
    {
        var isThere = json.AsSpan(Index).StartsWith(token, StringComparison.Ordinal);
        if (isThere) Move(token.Length);
        return isThere;
    }

    private void SkipComma() => TrySkip(",");
}
