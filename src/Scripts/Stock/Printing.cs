namespace Zarn.Graphs;

/// <summary>Lines in the engine's log from the scripts.</summary>
public static class Printing
{
    /// <summary>One line of the engine's log about a value.</summary>
    public static void Print(object? target, string prefix = "", string postfix = "") =>
        Log.Info($"{prefix}{GraphDebug.Describe(target)}{postfix}\n");

    public static void PrintList(params ReadOnlySpan<string> texts)
    {
        foreach (var text in texts) GraphDebug.Log($"string = {text}");
    }
}
