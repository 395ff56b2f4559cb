/*
 * Builds the save text by appending to one StringBuilder. A parser calls Write for each pair and
 * WriteComma between pairs, in the same order in which its FillFromJson reads them, as the reader
 * does not search for keys. A nested record passes through WriteRecord to the parser of its class,
 * which calls Write on this same context again, so the text grows depth first.
 */
using System.Globalization;
using System.Text;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>One write of a save text. Whatever it is given, and in whatever culture, the reader can read the result.</summary>
public sealed class SerializationContext(StringBuilder stringBuilder)
{
    public StringBuilder StringBuilder => stringBuilder;

    public string GetJson() => stringBuilder.ToString();

    public void WriteComma() => stringBuilder.Append(',');

    /// <summary>The format has no escapes, so a double quote becomes an apostrophe.</summary>
    public void Write(string key, string? value) => WriteKey(key).Append('"').Append(value?.Replace('"', '\'')).Append('"');

    /// <summary>
    /// The invariant culture keeps the minus sign a plain hyphen, the one sign that the reader's
    /// pattern takes.
    /// </summary>
    public void Write(string key, int value) => WriteKey(key).Append(CultureInfo.InvariantCulture, $"{value}");

    public void Write(string key, bool value) => WriteKey(key).Append(value ? "true" : "false");

    /// <summary>Keeps seven significant digits.</summary>
    public void Write(string key, float value)
    {
        // NaN or infinity would be written as a word or symbol that the reader's number pattern
        // rejects, so one bad value would make the whole file unreadable.
        if (!float.IsFinite(value)) Log.Error($"[SaveSerializator] The value of {key} is not finite and is saved as 0");

        // Zero goes without a sign.
        var written = float.IsFinite(value) && value != 0 ? value : 0;
        // For example, 12345678 is written as 1.234568E+07 and reads back as 12345680; the
        // reader's pattern allows the exponent.
        WriteKey(key).Append(CultureInfo.InvariantCulture, $"{written:G7}");
    }

    public void Write(string key, Vector3 value) => WriteComponents(key, value.X, value.Y, value.Z);

    public void Write(string key, Quaternion value) => WriteComponents(key, value.X, value.Y, value.Z, value.W);

    public void Write<K>(string key, List<K> items) => WriteCollection(key, items);

    public void Write<K>(string key, K[] items) => WriteCollection(key, items);

    /// <summary>An enumeration is written as its number, and whatever is no plain value as a nested record.</summary>
    public void Write<K>(string key, K obj)
    {
        // The runtime type decides here. Each pattern variable has a plain static type, so the
        // inner call binds to the specific overload and does not come back to this one. A null
        // matches no pattern and is written by WriteRecord as null.
        switch (obj)
        {
            case Enum or int:
                Write(key, Convert.ToInt32(obj, CultureInfo.InvariantCulture));
                break;
            case bool flag:
                Write(key, flag);
                break;
            case float number:
                Write(key, number);
                break;
            case string text:
                Write(key, text);
                break;
            case Vector3 vector:
                Write(key, vector);
                break;
            case Quaternion rotation:
                Write(key, rotation);
                break;
            default:
                WriteRecord(key, obj);
                break;
        }
    }

    /// <summary>With an empty key the list stands bare.</summary>
    public void WriteCollection<K>(string key, IEnumerable<K> items)
    {
        WriteKey(key).Append('[');
        foreach (var (index, item) in items.Index())
        {
            if (index > 0) WriteComma();
            // Elements skip the switch for plain values, so each one's class needs a registered
            // parser; a list of int would throw.
            WriteRecord("", item);
        }

        stringBuilder.Append(']');
    }

    private StringBuilder WriteKey(string key) => key is "" ? stringBuilder : stringBuilder.Append('"').Append(key).Append("\":");

    private void WriteComponents(string key, params ReadOnlySpan<float> components)
    {
        // The number of components decides how many names are used: a Vector3 gives
        // {"x":1,"y":0,"z":-2.5}, and only a Quaternion reaches w.
        ReadOnlySpan<string> names = ["x", "y", "z", "w"];
        WriteKey(key).Append('{');
        for (var i = 0; i < components.Length; i++)
        {
            if (i > 0) WriteComma();
            Write(names[i], components[i]);
        }

        stringBuilder.Append('}');
    }

    private void WriteRecord(string key, object? record)
    {
        if (record is null)
        {
            WriteKey(key).Append("null");
            return;
        }

        WriteKey(key).Append('{');
        // Goes by the record's own class and not by K, so a subclass held in a list of its base
        // keeps its own keys.
        var parser = ParsersFactory.RequireParser(record.GetType());
        // The class name must be the first pair, because ReadObject looks for it only right after
        // the opening brace, before it creates the object.
        if (parser is IInheritanceParser)
        {
            Write(ClassIds.Key, ClassIds.Of(record.GetType()));
            WriteComma();
        }

        parser.ToJson(record, this);
        stringBuilder.Append('}');
    }
}
