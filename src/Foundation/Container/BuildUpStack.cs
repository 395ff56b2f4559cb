/*
 * Container.BuildUp pushes an object before setting its properties and pops it in a finally block,
 * so nested build-ups pile up with the one being filled on top. Before resolving each property it
 * records the name here, for the cycle warning to print. A cycle is only logged, and the build-up
 * goes on. Popping the last entry initialises the collected objects in the order they were pushed.
 */
namespace EngineDI;

/// <summary>The build-ups in progress in all containers: warns of cycles, and defers initialisation to the outermost's end.</summary>
public static class BuildUpStack
{
    private static readonly PerWorld<List<IInitializable>> _initializables = new(() => []);
    private static readonly PerWorld<List<Entry>> _stack = new(() => []);

    public static void PushObject(object obj)
    {
        _stack.Value.Add(new Entry(obj));
        CheckCircularDependency(obj);
        AddInitializable(obj);
    }

    public static void SetPropertyName(string propertyName) => Peek().PropertyName = propertyName;

    public static void Pop()
    {
        _stack.Value.Remove(Peek());
        if (_stack.Value is []) CallInitialize();
    }

    private static Entry Peek() =>
        _stack.Value is [.., var top] ? top : throw new ContainerException("Unexpected state: stack is empty");

    private static void CheckCircularDependency(object obj)
    {
        var stack = _stack.Value;
        // The top entry is obj itself, so the search starts below it: for [A, B, A] it checks
        // index 1, then reports 0.
        for (var i = stack.Count - 2; i >= 0; i--)
        {
            if (ReferenceEquals(stack[i].Object, obj)) DumpCircularDependency(i);
        }
    }

    private static void DumpCircularDependency(int from)
    {
        var chain = _stack.Value.Skip(from).Select(entry => $"Type: {entry.Object.GetType().FullName}. Property: {entry.PropertyName}");
        Log.Warning("Circular dependency found: ");
        Log.Warning(string.Join(" -> \n", chain));
    }

    private static void AddInitializable(object obj)
    {
        if (obj is IInitializable initializable) _initializables.Value.Add(initializable);
    }

    private static void CallInitialize()
    {
        var waiting = _initializables.Value;
        // Swapped first because Initialize may build up more objects, and adding to the list being
        // enumerated would make foreach throw.
        _initializables.Value = [];
        foreach (var initializable in waiting) initializable.Initialize();
    }

    private sealed class Entry(object obj)
    {
        public object Object => obj;

        public string? PropertyName { get; set; }
    }
}
