namespace Zarn.Generic.Routines;

/// <summary>Yielded by a body to end itself and set its routine's exit value. The body that called it goes on.</summary>
public sealed class Break
{
    private Break(object? value) => Value = value;

    public object? Value { get; }

    public static Break With(object? value) => new(value);
}
