namespace Zarn.Engine.Extensions;

/// <summary>Something that was asked for by name is not there.</summary>
public class MissingObjectException(string message) : Exception(message);
