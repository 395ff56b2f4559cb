namespace Zarn.Generic;

/// <summary>A switch over a type.</summary>
public static class TypeSwitch
{
    public static CaseInfo Case<T>(Action action) => new() { Target = typeof(T), Action = _ => action() };

    /// <summary>The action gets what <see cref="Do"/> passes on, the type itself, as a <typeparamref name="T"/>.</summary>
    public static CaseInfo Case<T>(Action<T> action) => new() { Target = typeof(T), Action = argument => action((T)argument!) };

    public static CaseInfo Default(Action action) => new() { IsDefault = true, Action = _ => action() };

    /// <summary>Runs the first case that is a default, or is for the type or one of its bases.</summary>
    public static void Do(Type source, params CaseInfo[] cases) =>
        Array.Find(cases, info => info.IsDefault || source.IsAssignableTo(info.Target))?.Action?.Invoke(source);

    /// <summary>One branch of the switch.</summary>
    public sealed class CaseInfo
    {
        public bool IsDefault { get; set; }
        public Type? Target { get; set; }
        public Action<object?>? Action { get; set; }
    }
}
