/*
 * Builds random game states by reflection and flattens states into lines of text for comparison.
 * Next calls Make, which fills an object field by field and calls itself for each field and list
 * item; Describe walks a value in the same way. Both take their fields from SavedFields, so they
 * agree on what counts as saved. Floats are described to seven significant digits, the precision
 * that the save text keeps.
 */
using System.Collections;
using System.Reflection;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tests.Game.Saves;

/// <summary>Makes game states with a random value in every saved field. It finds the fields itself, so new ones are covered.</summary>
public sealed class StateGenerator(int seed)
{
    /// <summary>
    /// There is no double quote in it, because saving turns one into an apostrophe and the
    /// comparison would fail.
    /// </summary>
    private const string Alphabet = "aZ09 '{}[]:,\\/\n\tЖё龍";

    private static readonly string[] _unsaved = ["BlendCurve", "Comment", "Icon", "Prefab", "Components", "States"];

    private readonly Random _random = new(seed);

    public static Type[] EntityClasses { get; } =
        [.. typeof(EntityFullModel).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(EntityFullModel)))];

    /// <summary>Every saved value with its path, to compare states by without the writer's help.</summary>
    public static IEnumerable<string> Describe(object? value, string path = "") => value switch
    {
        float number => [FormattableString.Invariant($"{path} {number:E6}")],
        null or string or bool or Enum => [$"{path} {value}"],
        IList list => list.Cast<object>().SelectMany((item, index) => Describe(item, $"{path}[{index}]")),
        _ => SavedFields(value.GetType())
            .SelectMany(field => Describe(field.GetValue(value), $"{path}/{value.GetType().Name}.{field.Name}")),
    };

    public List<GameState> Next() => [(GameState)Make(typeof(GameState), 0), (GameState)Make(typeof(GameState), 0)];

    private static IEnumerable<FieldInfo> SavedFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !_unsaved.Contains(field.Name));

    private object Make(Type type, int depth)
    {
        if (type == typeof(bool)) return _random.Next(2) == 0;
        if (type == typeof(string)) return _random.GetString(Alphabet, _random.Next(8));
        if (type == typeof(float)) return MakeFloat();
        if (type.IsEnum) return Enum.ToObject(type, _random.Next(-5, 400));
        if (type == typeof(EntityFullModel)) type = EntityClasses[_random.Next(EntityClasses.Length)];

        var made = type == typeof(EntityDataModel) ? new EntityDataModel(default, 0) : Activator.CreateInstance(type)!;
        if (made is IList list)
        {
            // Entities can hold lists of entities, so lists deeper than eight levels stay empty to
            // end the recursion.
            for (var left = depth > 8 ? 0 : _random.Next(4); left > 0; left--) list.Add(Make(type.GenericTypeArguments[0], depth + 1));
        }

        // A struct is boxed in made, so these writes change the very box that is returned.
        foreach (var field in SavedFields(type)) field.SetValue(made, Make(field.FieldType, depth + 1));
        return made;
    }

    private float MakeFloat()
    {
        // Raw bits give extreme magnitudes and both signs, but zero, subnormal values, NaN and
        // infinity are turned down. Otherwise the result is a number of sevenths, from about
        // -285.7 to 285.6, which mostly has more digits than the text keeps.
        var anyBits = BitConverter.Int32BitsToSingle((int)_random.NextInt64());
        return _random.Next(3) == 0 && float.IsNormal(anyBits) ? anyBits : _random.Next(-2000, 2000) / 7f;
    }
}
