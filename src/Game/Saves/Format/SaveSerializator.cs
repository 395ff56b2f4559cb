namespace Zarn.Tarvel2.Core.Saves;

/// <summary>Writes and reads the save text: JSON without whitespace or escapes, whose keys come in a fixed order.</summary>
public static class SaveSerializator
{
    /// <summary>Adds no braces of its own; the root of a file is a list.</summary>
    public static string CreateJson(object obj)
    {
        var context = new SerializationContext(new());
        ParsersFactory.RequireParser(obj.GetType()).ToJson(obj, context);
        return context.GetJson();
    }

    /// <summary>Throws on a text that it cannot read. What follows the root value is not looked at.</summary>
    public static T GetObject<T>(string json)
    {
        var parser = ParsersFactory.RequireParser(typeof(T));
        var obj = parser.GetObject();
        parser.FillFromJson(obj, new DeserializationContext(json));
        return (T)obj;
    }
}
