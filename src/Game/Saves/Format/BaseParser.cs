namespace Zarn.Tarvel2.Core.Saves;

/// <summary>Knows the keys of one saved class.</summary>
public interface IParser
{
    void ToJson(object obj, SerializationContext context);

    void FillFromJson(object obj, DeserializationContext context);

    object GetObject();
}

/// <inheritdoc cref="IParser"/>
public interface IParser<T>
{
    /// <summary>Writes the record's pairs, without braces.</summary>
    void ToJson(T obj, SerializationContext context);

    /// <summary>Reads the pairs in the order they were written.</summary>
    void FillFromJson(T obj, DeserializationContext context);

    T GetObjectInstance();
}

/// <summary>Gives a typed parser its untyped face.</summary>
public abstract class BaseParser<T> : IParser, IParser<T> where T : class
{
    public abstract void ToJson(T obj, SerializationContext context);

    public abstract void FillFromJson(T obj, DeserializationContext context);

    public abstract T GetObjectInstance();

    public virtual void ToJson(object obj, SerializationContext context) => ToJson((T)obj, context);

    public virtual void FillFromJson(object obj, DeserializationContext context) => FillFromJson((T)obj, context);

    public virtual object GetObject() => GetObjectInstance();
}
