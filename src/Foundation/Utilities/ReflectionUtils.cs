using System.Globalization;
using System.Reflection;

namespace Zarn.Generic;

/// <summary>Copies between an object's members and a dictionary from member name to text, in the current locale.</summary>
public class ReflectionUtils
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Sets the members that have an entry. A text that can't be read resets its member.</summary>
    public static void InitObjectFromDictionary(object obj, IReadOnlyDictionary<string, string> dict) =>
        InitObjectFromDictionary(obj.GetType(), obj, dict, PublicInstance);

    /// <inheritdoc cref="InitObjectFromDictionary(object, IReadOnlyDictionary{string, string})"/>
    public static void InitObjectFromDictionary(Type type, object? obj, IReadOnlyDictionary<string, string> dict, BindingFlags bindingAttr)
    {
        foreach (var member in Members(type, bindingAttr))
        {
            if (!dict.TryGetValue(member.Name, out var text)) continue;

            var value = CreateTypeInstance(member.Type);
            if (member.Type.IsEnum) TryParseEnum(ref value, text, ignoreCase: true);
            else TryConvertType(text, ref value);
            member.Set(obj, value);
        }
    }

    public static void DumpObjectToDictionary(object obj, ref Dictionary<string, string?> dict) =>
        DumpObjectToDictionary(obj.GetType(), obj, ref dict, PublicInstance);

    public static void DumpObjectToDictionary(Type type, object? obj, ref Dictionary<string, string?> dict, BindingFlags bindingAttr)
    {
        foreach (var member in Members(type, bindingAttr)) dict[member.Name] = member.Get(obj)?.ToString();
    }

    /// <summary>Reads a member of the enumeration that the variable holds a value of. A failure leaves it as it is.</summary>
    public static bool TryParseEnum(ref object? variable, string? value, bool ignoreCase = false)
    {
        if (variable is not Enum || !Enum.TryParse(variable.GetType(), value, ignoreCase, out var member)) return false;

        variable = member;
        return true;
    }

    /// <summary>Converts to the type of the text, number or flag that the target holds. A failure leaves it as it is.</summary>
    public static bool TryConvertType(object? from, ref object? to)
    {
        if (from is null) return true;
        if (to is not IConvertible or char or DateTime or Enum) return false;

        var type = to.GetType();
        var converted = Utils.TryFunc(() => Convert.ChangeType(from, type, CultureInfo.CurrentCulture));
        if (converted is null) return false;
        if (converted is float or double && Parse.HasOverflowed(Convert.ToDouble(converted), $"{from}")) return false;

        to = converted;
        return true;
    }

    /// <summary>The empty text, zero, or a new object; a class without a default constructor throws.</summary>
    public static object? CreateTypeInstance(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type);

    private static IEnumerable<Member> Members(Type type, BindingFlags selection) =>
    [
        .. type.GetFields(selection)
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute)))
            .Select(field => new Member(field.Name, field.FieldType, field.GetValue, field.SetValue)),
        .. type.GetProperties(selection)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters() is [])
            .Select(property => new Member(property.Name, property.PropertyType, property.GetValue, property.SetValue)),
    ];

    private sealed record Member(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
}
