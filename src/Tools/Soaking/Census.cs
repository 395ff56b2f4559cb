using System.Reflection;
using System.Threading;
using System.Threading.Tasks;

namespace Zarn.Tools.Soaking;

/// <summary>Counts all that a world keeps alive. Unlike the heap's size, it is exact, and other worlds do not disturb it.</summary>
public sealed class Census
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    public Census(World world)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Stack<object?> open = new([world]);
        while (open.TryPop(out var next))
        {
            if (next is null || IsOutside(next)) continue;

            var type = next.GetType();
            if (!type.IsValueType)
            {
                if (!seen.Add(next)) continue;

                Counts[type] = Counts.GetValueOrDefault(type) + 1;
                if (next is Delegate { HasSingleTarget: true }) Listeners++;
            }

            foreach (var held in HeldBy(next)) open.Push(held);
        }

        _fields.Clear();
    }

    public Dictionary<Type, int> Counts { get; } = [];

    /// <summary>The counts by each class's full name, as a report gives them.</summary>
    public Dictionary<string, int> ByName =>
        Counts.GroupBy(each => each.Key.ToString(), each => each.Value).ToDictionary(each => each.Key, each => each.Sum());

    public int Listeners { get; }

    /// <summary>Destroyed ones too, as long as something holds on to them.</summary>
    public int Nodes => Counts.GetValueOrDefault(typeof(SceneNode));

    /// <summary>The host with its log, and the runtime's own machinery, which leads to everything else in the process.</summary>
    private static bool IsOutside(object thing) =>
        thing is HeadlessHost or Walking.GameRun or MemberInfo or Assembly or Thread or Task or ExecutionContext;

    private IEnumerable<object?> HeldBy(object holder) => holder switch
    {
        Delegate { HasSingleTarget: true } single => [single.Target],
        Delegate several => several.GetInvocationList(),
        Array array => MayHold(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
        _ => FieldsOf(holder.GetType()).Select(field => field.GetValue(holder)),
    };

    private bool MayHold(Type type) =>
        type is { IsPrimitive: false, IsPointer: false, IsFunctionPointer: false } && (!type.IsValueType || FieldsOf(type) is not []);

    private FieldInfo[] FieldsOf(Type type) => _fields.GetValueOrDefault(type) ?? (_fields[type] =
        [.. type.GetFields(Own).Where(field => MayHold(field.FieldType)), .. type.BaseType is { } parent ? FieldsOf(parent) : []]);
}
