namespace Zarn.Generic.Extensions;

/// <summary>Operations on enumerations, reached through any of their values.</summary>
public static class EnumExtensions
{
    /// <summary>Reads a member's exact name or a number; false, with the default, for a type that is no enumeration.</summary>
    public static bool TryParse<T>(this Enum theEnum, string? valueToParse, out T returnValue) where T : struct
    {
        returnValue = default;
        return typeof(T).IsEnum && Enum.TryParse(valueToParse, out returnValue);
    }

    /// <summary>One bit for each member of a flags enumeration, a member of value 0 included; 0 for other enumerations.</summary>
    public static int FullFlags(this Enum enumType)
    {
        var type = enumType.GetType();
        return type.IsDefined(typeof(FlagsAttribute), inherit: false) ? (1 << Enum.GetNames(type).Length) - 1 : 0;
    }
}
