namespace EngineDI;

/// <summary>Marks a public property that the container sets at build-up, and that content therefore can't.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DependencyAttribute(string? name = null) : RuntimeAttribute
{
    /// <summary>The name of the registration to use.</summary>
    public string? Name => name;
}

/// <summary>Hears of the end of each of its build-ups, when all its dependencies are set.</summary>
public interface IDependent
{
    void OnInjected();
}

/// <summary>Is initialised once the outermost build-up that involved it has ended.</summary>
public interface IInitializable
{
    void Initialize();
}
