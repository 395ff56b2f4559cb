using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>Makes a non-public field or property part of its class's file format, as the public settable ones are.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a public settable member out of the file format and out of copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class RuntimeAttribute : Attribute;

/// <summary>Data that copies of a node share, where other data is copied with it. It should not change once read.</summary>
public interface ISharedContent;

/// <summary>A type with a file format of its own.</summary>
public interface IContentReadable<TSelf> where TSelf : IContentReadable<TSelf>
{
    static abstract TSelf? Read(ContentValue value, ContentReader reader);
}

/// <summary>An object that checks or completes itself once its members are read; again after each override.</summary>
public interface IContentChecked
{
    void AfterRead(ContentValue source, ContentReader reader);
}

/// <summary>A component that adds nodes to its tree when the file that declares it is read, before anything is created.</summary>
public interface ITreeBuilder
{
    void Build();
}

/// <summary>A field or property that content can set and that a copy carries over.</summary>
public sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set, MemberInfo Info)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> _byType = new();

    /// <summary>Base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => _byType.GetOrAdd(type, Collect);

    /// <summary>Keys ignore letter case and leading underscores.</summary>
    public bool HasKey(string key) => Name.AsSpan().TrimStart('_').Equals(key.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);

    private static AuthoredMember[] Collect(Type type) =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared)
            .Where(field => Qualifies(field, field.FieldType, field is { IsPublic: true, IsInitOnly: false }))
            .Select(field => new AuthoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue, field)),
        .. type.GetProperties(Declared)
            .Where(property => property is { CanRead: true, SetMethod: { } setter } && property.GetIndexParameters() is []
                && setter.GetBaseDefinition() == setter && Qualifies(property, property.PropertyType, setter.IsPublic))
            .Select(property => new AuthoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue, property)),
    ];

    private static bool Qualifies(MemberInfo member, Type type, bool isPublic) =>
        (isPublic ? !member.IsDefined(typeof(RuntimeAttribute)) : member.IsDefined(typeof(AuthoredAttribute)))
        && !type.IsAssignableTo(typeof(Delegate));
}
