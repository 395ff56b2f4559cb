namespace Zarn.Generic;

/// <summary>Makes tuples without spelling out their types.</summary>
public static class ZarnTuple
{
    public static ZarnTuple<T1, T2> New<T1, T2>(T1 item1, T2 item2) => new(item1, item2);

    public static ZarnTuple<T1, T2, T3> New<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);
}

/// <summary>Two values. A tuple equals only itself.</summary>
public class ZarnTuple<T1, T2>(T1 item1, T2 item2)
{
    public ZarnTuple() : this(default!, default!) { }

    public T1 First { get; private set; } = item1;
    public T2 Second { get; private set; } = item2;
}

/// <summary>Three values. A tuple equals only itself.</summary>
public class ZarnTuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3)
{
    public ZarnTuple() : this(default!, default!, default!) { }

    public T1 First { get; private set; } = item1;
    public T2 Second { get; private set; } = item2;
    public T3 Third { get; private set; } = item3;
}
