namespace EngineDI;

/// <summary>The container or one of its finders can't deliver what was asked for.</summary>
public class ContainerException : Exception
{
    public ContainerException() { }

    public ContainerException(string message) : base(message) { }

    public ContainerException(string message, Exception innerException) : base(message, innerException) { }

    internal static ContainerException NoNodeAt(string path) => new($"Can't find game object \"{path}\"");
}
