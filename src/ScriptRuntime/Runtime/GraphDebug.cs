namespace Zarn.Graphs;

/// <summary>The log of the scene scripts.</summary>
public static class GraphDebug
{
    private const string Rule = "________________________________________";

    public enum Type { Message = 0, Warning = 1, Error = 2, Debug = 3 }

    public static void Log(string message, Type type = Type.Message)
    {
        if (type == Type.Debug) return;

        var level = type switch { Type.Error => LogLevel.Error, Type.Warning => LogLevel.Warning, _ => LogLevel.Log };
        Diorama.Log.Write(new(level, $"Graph: {message}\n\n{Rule}"));
    }

    public static void Warn(string message) => Log(message, Type.Warning);

    public static void Fail(string message) => Log(message, Type.Error);

    /// <summary>How a value reads in a message: a node as its name and kind.</summary>
    public static string Describe(object? value) => value.IfAlive() switch
    {
        null => "(null)",
        SceneNode node => $"{node.Name} ({nameof(SceneNode)})",
        var other => $"{other}",
    };

    /// <summary>Logs an author's comment on a node, each time a chain passes it.</summary>
    public static void Comment(string text) => Log($"[{nameof(GraphLogic)}] {text}");
}
