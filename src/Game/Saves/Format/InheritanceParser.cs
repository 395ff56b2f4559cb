namespace Zarn.Tarvel2.Core.Saves;

/// <summary>Marks the parser of a subclass, whose records begin with the name of their class.</summary>
public interface IInheritanceParser;

/// <summary>A subclass's record holds its own keys first, then those of its base.</summary>
public abstract class InheritanceParser<T, TBase> : BaseParser<T>, IInheritanceParser where T : class, TBase
{
    // Found at first use, so that the order of registration is free. Two threads would find the same one.
    protected IParser BaseParser => field ??= ParsersFactory.RequireParser(typeof(TBase));

    protected void AppendBase(T obj, SerializationContext context) => BaseParser.ToJson(obj, context);

    protected void FillBaseFromJson(T obj, DeserializationContext context) => BaseParser.FillFromJson(obj, context);
}

/// <summary>For a subclass that saves nothing of its own.</summary>
public sealed class DummyInheritanceParser<T, TBase> : InheritanceParser<T, TBase> where T : class, TBase, new()
{
    public override void ToJson(T obj, SerializationContext context) => AppendBase(obj, context);

    public override void FillFromJson(T obj, DeserializationContext context) => FillBaseFromJson(obj, context);

    public override T GetObjectInstance() => new();
}
