/*
 * Turns parsed content values into typed objects by reflection. Read chooses a branch from the
 * wanted type, special forms first, and falls back on ReadObject, which makes an instance and
 * hands it to Fill. Fill matches each entry to a member, and Set calls Read again for that member,
 * so nesting in the content becomes recursion here. A null from Read means either a null in the
 * content or a fault already reported; Set tells the two apart by the entry's IsNull. Between
 * calls a reader holds only its folder and node, which asset paths and node references are
 * resolved against.
 */
using System.Buffers.Text;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Diorama;

/// <summary>
/// Binds content to typed objects. What does not fit is reported as a fault and keeps its default, and reading goes on.
/// </summary>
/// <param name="folder">Where asset paths are looked up first.</param>
/// <param name="node">The node being read, from which references to other nodes are searched.</param>
public sealed class ContentReader(AssetFolder folder, SceneNode? node = null)
{
    /// <summary>The key that names the class of a mapping.</summary>
    public const string KindKey = "kind";

    /// <summary>
    /// Types without a format of their own are kept too, as null, so the reflection is not repeated
    /// for them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> _ownFormats = new();

    /// <summary>
    /// A failed read gives default, so for a value type it looks like a zero; only the reported
    /// fault tells them apart.
    /// </summary>
    public T? Read<T>(ContentValue value) => Read(typeof(T), value) is T result ? result : default;

    /// <summary>A mapping without a kind changes only the members that it names in a copy of the current value.</summary>
    public object? Read(Type type, ContentValue value, object? current = null)
    {
        // The order of these tests matters, since a type can pass several of them and the first
        // one wins.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // A null still goes through ReadList for a list type; any other type gets null.
        if (value.IsNull) return ElementType(type) is { } element ? ReadList(type, element, value) : null;
        if (type == typeof(ContentValue)) return value;
        if (type == typeof(string) || type == typeof(object)) return value.Text ?? Fail(value, "expected a text");
        // Checked first because FromBase64String throws on bad text. Without a text, bytes fall
        // through to ReadList and may be written as a list of numbers.
        if (type == typeof(byte[]) && value.Text is { } base64)
            return Base64.IsValid(base64) ? Convert.FromBase64String(base64) : Fail(value, "expected bytes in Base64");
        if (type.IsEnum) return ReadEnum(type, value);
        if (type.IsPrimitive || type == typeof(Guid) || type == typeof(decimal)) return ReadPrimitive(type, value);
        // An array reports its element's namespace, so without the array test a Vector3[] would be
        // read as one vector instead of a list.
        if (!type.IsArray && type.Namespace == typeof(Vector3).Namespace) return ReadVector(type, value);
        if (type == typeof(SceneNode) || type.IsAssignableTo(typeof(Component))) return ReadReference(type, value);
        // Only a text is a path. A mapping falls through to ReadObject, which builds the asset in
        // place.
        if (type.IsAssignableTo(typeof(Asset)) && value.Text is { } path) return ReadAsset(type, path, value);
        if (OwnFormat(type) is { } read) return read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value, this], null);
        if (DictionaryArguments(type) is [var keyType, var valueType]) return ReadDictionary(keyType, valueType, value);
        if (ElementType(type) is { } item) return ReadList(type, item, value);
        return ReadObject(type, value, current);
    }

    /// <summary>Sets an object's members from a mapping, passing over the keys that the caller reads itself.</summary>
    public void Fill(object target, ContentValue map, params ReadOnlySpan<string> otherKeys)
    {
        // A null map passes: it sets no members, but AfterRead still runs.
        if (!map.IsMap && !map.IsNull)
        {
            map.Fault($"expected the fields of {target.GetType().Name}");
            return;
        }

        var members = AuthoredMember.Of(target.GetType());
        foreach (var entry in map.Items)
        {
            if (otherKeys.Contains(entry.Key)) continue;

            // An exact name beats a loose one, so "speed" picks a member speed before _speed.
            // Members come base classes first, so taking the last match prefers the derived class.
            var member = members.LastOrDefault(member => member.Name == entry.Key)
                ?? members.LastOrDefault(member => member.HasKey(entry.Key));
            if (member is null) entry.Fault($"{target.GetType().Name} has no such field");
            else Set(target, member, entry);
        }

        (target as IContentChecked)?.AfterRead(map, this);
    }

    /// <summary>The class that a kind names, or null with a fault.</summary>
    internal static Type? FindKind(ContentValue kind, Type baseType) =>
        Kinds.Find(kind.Text ?? "", baseType) ?? (Type?)Fail(kind, $"unknown kind of {baseType.Name} \"{kind.Text}\"");

    /// <summary>
    /// Returns null so that a branch can report and give up in one expression.
    /// </summary>
    private static object? Fail(ContentValue value, string problem)
    {
        value.Fault(problem);
        return null;
    }

    /// <summary>
    /// The interface must name the type itself: a class that only inherits it from its base is read
    /// by the later branches instead. Read must be public, as an explicit implementation is not
    /// found by this lookup.
    /// </summary>
    private static MethodInfo? OwnFormat(Type type) => _ownFormats.GetOrAdd(type, static type =>
        type.GetInterfaces().Any(face => face.Name == typeof(IContentReadable<>).Name && face.GenericTypeArguments[0] == type)
            ? type.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(ContentValue), typeof(ContentReader)])
            : null);

    /// <summary>
    /// Accepts arrays and whatever a List of the item can be assigned to, such as IReadOnlyList or
    /// IEnumerable; a HashSet is not among them.
    /// </summary>
    private static Type? ElementType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => item,
        _ => null,
    };

    private static Type[]? DictionaryArguments(Type type) =>
        type.GenericTypeArguments is [_, _] arguments && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(arguments))
            ? arguments
            : null;

    private static object? ReadEnum(Type type, ContentValue value)
    {
        // A list is joined with commas, the form Enum.TryParse takes for combined flags: [A, B]
        // becomes "A,B".
        var text = value.Text ?? string.Join(',', value.Items.Select(item => item.Text));
        var isParsed = Enum.TryParse(type, text, out var member) || Enum.TryParse(type, text, ignoreCase: true, out member);
        // TryParse also accepts undefined numbers and comma lists for plain enums. Those are
        // refused here, while a flags enum takes whatever parses.
        return isParsed && (type.IsDefined(typeof(FlagsAttribute)) || (!text.Contains(',') && Enum.IsDefined(type, member!)))
            ? member
            : Fail(value, $"{type.Name} has no member \"{text}\"");
    }

    private static object? ReadPrimitive(Type type, ContentValue value)
    {
        try
        {
            // A list or mapping has no text, so it becomes "", which fails to parse and ends as a
            // fault. The invariant culture makes "1.5" read alike on every machine; 300 for a byte
            // overflows and is a fault too.
            var text = value.Text ?? "";
            return type == typeof(Guid) ? Guid.Parse(text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return Fail(value, $"\"{value.Text}\" is no {type.Name}");
        }
    }

    private void Set(object target, AuthoredMember member, ContentValue entry)
    {
        try
        {
            // Only a mapping gets the current value, since only a mapping can change some members
            // and leave the rest.
            var value = Read(member.Type, entry, entry.IsMap ? member.Get(target) : null);
            if (member.Info.IsDefined(typeof(GuidTextAttribute))) value = StableGuid.FromAuthored(value);
            // A failed read leaves the member as it was, while a null written in the content is
            // set. "speed: fast" on a float keeps the default.
            if (value is not null || entry.IsNull) member.Set(target, value);
        }
        catch (TargetInvocationException exception)
        {
            // An exception thrown by the property's setter becomes a fault of this entry, and the
            // other entries are still read.
            entry.Fault(exception.GetBaseException().Message);
        }
    }

    /// <summary>One number stands for all parts of a vector, and for the yaw of a rotation.</summary>
    private object? ReadVector(Type type, ContentValue value) => (type.Name, Read<float[]>(value)) switch
    {
        (nameof(Vector2), [var all]) => new Vector2(all),
        (nameof(Vector2), [var x, var y]) => new Vector2(x, y),
        (nameof(Vector3), [var all]) => new Vector3(all),
        (nameof(Vector3), [var x, var y, var z]) => new Vector3(x, y, z),
        (nameof(Vector4), [var x, var y, var z, var w]) => new Vector4(x, y, z, w),
        (nameof(Quaternion), [var yaw]) => Rotations.Euler(0, yaw, 0),
        (nameof(Quaternion), [var x, var y, var z]) => Rotations.Euler(x, y, z),
        _ => Fail(value, $"wrong count of numbers for a {type.Name}"),
    };

    private object? ReadAsset(Type type, string path, ContentValue value) =>
        folder.Resolve(path, type) ?? Fail(value, $"no {(type == typeof(SceneNode) ? "template" : type.Name)} at \"{path}\"");

    private object? ReadReference(Type type, ContentValue value)
    {
        // The template form is tested first and must be the mapping's only entry. Any text is
        // taken as a path to a node.
        var target = value switch
        {
            { Items: [{ Key: TreeReader.TemplateKey, Text: { } path }] } => ReadAsset(typeof(SceneNode), path, value),
            { Text: { } path } => FindNode(path) ?? Fail(value, $"no node \"{path}\""),
            _ => Fail(value, "expected a node's path or {template: path}"),
        };
        // A null target has already been reported and is returned without a second fault.
        return target is not SceneNode found || type == typeof(SceneNode)
            ? target
            : found.Get(type) ?? Fail(value, $"\"{found.Name}\" has no {type.Name}");
    }

    /// <summary>The nearest match wins: below the node being read, then below its parent, and so on up.</summary>
    private SceneNode? FindNode(string path)
    {
        // Without a node, as when a data asset is read, paths to nodes find nothing, but
        // {template: path} still works.
        if (node is null) return null;
        if (path.StartsWith('/')) return node.Root.FindChild(path);
        if (path.StartsWith('.')) return node.FindChild(path);

        // Only the first name is searched for; "Arm/Hand/Tip" looks for an Arm and then for
        // "Hand/Tip" below it.
        var names = path.Split('/', 2);
        // At each level direct children come before deeper nodes. A candidate with the right name
        // but without the rest of the path is passed over, and the search goes on.
        return node.SelfAndAncestors()
            .SelectMany(above => above.Children.Concat(above.SelfAndDescendants()))
            .Where(candidate => candidate.Name == names[0])
            .Select(candidate => names is [_, var rest] ? candidate.FindChild(rest) : candidate)
            .FirstOrDefault(found => found is not null);
    }

    private object ReadList(Type type, Type itemType, ContentValue value)
    {
        var items = value.ItemsOrSelf;
        var array = Array.CreateInstance(itemType, items.Count);
        // A failed item keeps its place, since SetValue turns null into zero for value types: [1,
        // x, 3] as int[] gives 1, 0, 3 and a fault.
        for (var i = 0; i < items.Count; i++) array.SetValue(Read(itemType, items[i]), i);
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), [array])!;
    }

    private object? ReadDictionary(Type keyType, Type valueType, ContentValue map)
    {
        if (!map.IsMap) return Fail(map, "expected a mapping");

        var entries = (IDictionary)Kinds.Construct(typeof(Dictionary<,>).MakeGenericType(keyType, valueType));
        foreach (var entry in map.Items)
        {
            // The key is wrapped as a value of its own so that enums and numbers work as keys and
            // a bad one is reported at its entry's line.
            var key = Read(keyType, new() { File = entry.File, Line = entry.Line, Key = map.Key, Text = entry.Key });
            var value = Read(valueType, entry);
            // A null key cannot be stored, nor is a null for a value type. Keys that read alike,
            // such as 1 and 01 as int, leave the later value.
            if (key is not null && (value is not null || !valueType.IsValueType)) entries[key] = value;
        }

        return entries;
    }

    private object? ReadObject(Type type, ContentValue value, object? current)
    {
        // A text stands for a kind with all its defaults or, where an interface is wanted, for a node that implements it.
        if (value.Text is { } text && type.IsAbstract)
        {
            // A kind of that name is preferred; only when there is none is the text taken as a
            // path to a node.
            if (type.IsInterface && Kinds.Find(text, type) is null) return ReadReference(type, value);
            return FindKind(value, type) is { } bare ? Kinds.Construct(bare) : null;
        }

        // A class with a member of that name keeps the key for itself.
        var kind = AuthoredMember.Of(type).Any(member => member.HasKey(KindKey)) ? null : value[KindKey];
        if (kind is not null)
        {
            if (FindKind(kind, type) is not { } named) return null;
            type = named;
        }

        // The current value is copied, not changed, since others may hold it. A kind starts
        // afresh, because the class may differ.
        var target = kind is null && current is not null ? TreeCopy.Shallow(current) : null;
        // An abstract type gets past this only with a current value, whose class is then kept.
        if (target is null && type.IsAbstract) return Fail(value, $"say which kind of {type.Name} it is");
        // A list or text goes to the constructor alone; Fill, and with it AfterRead, is not run.
        if (!value.IsMap) return ConstructFromItems(type, value);

        target ??= ConstructFromEntries(type, value);
        if (target is null) return null;

        (target as Asset)?.SetOrigin(value.Key, value);
        // Entries that the constructor took are visited again, so every key but the kind needs a
        // member of its own.
        Fill(target, value, kind is null ? [] : [KindKey]);
        return target;
    }

    /// <summary>A list gives a constructor's arguments in order.</summary>
    private object? ConstructFromItems(Type type, ContentValue value)
    {
        var items = value.ItemsOrSelf;
        // Takes the first constructor that has room for all items and needs no more: two items fit
        // (a, b, c = 0) but not (a). Types are not compared.
        var constructor = type.GetConstructors().FirstOrDefault(candidate =>
            candidate.GetParameters() is var all && items.Count <= all.Length && all.Skip(items.Count).All(rest => rest.IsOptional));
        return constructor is null
            ? Fail(value, $"expected the fields of {type.Name}")
            : Construct(constructor, value, parameter => items.ElementAtOrDefault(parameter.Position));
    }

    private object? ConstructFromEntries(Type type, ContentValue map)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A parameterless constructor wins even if it is not public; otherwise the public one with
        // the most parameters is used.
        var constructor = type.GetConstructor(Any, []) ?? type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length);
        return constructor is null
            ? Kinds.Construct(type)
            : Construct(constructor, map, parameter =>
                map.Items.FirstOrDefault(entry => entry.Key.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase)));
    }

    private object? Construct(ConstructorInfo constructor, ContentValue source, Func<ParameterInfo, ContentValue?> argumentFor)
    {
        // A missing optional argument gets its declared default, a missing required one null,
        // which reflection turns into zero for value types. An argument that fails to read is null
        // as well, even where the parameter is optional.
        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => argumentFor(parameter) is { } argument
            ? Read(parameter.ParameterType, argument)
            : parameter.IsOptional ? Type.Missing : null);
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException exception)
        {
            return Fail(source, exception.GetBaseException().Message);
        }
    }
}
