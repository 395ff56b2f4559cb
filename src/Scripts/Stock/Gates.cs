namespace Zarn.Graphs;

/// <summary>Lets a chain through while it is open. It starts closed unless told to open at its first use.</summary>
public sealed class Gate(Action passed) : GraphMember
{
    private bool _isUnused = true;
    private bool _isCounting;
    private int _passesLeft;

    public bool StartOpen { get; init; }

    /// <summary>From 1 up, the passes after which it closes by itself.</summary>
    public int AutoCloseCount { get; init; }

    public bool IsOpen { get; private set; }

    public void In()
    {
        if (_isUnused && StartOpen) IsOpen = true;
        _isUnused = false;
        if (!_isCounting) StartCounting();
        if (!IsOpen) return;

        if (!_isCounting)
        {
            Follow(passed);
            return;
        }

        // The pass is handed on before the gate closes.
        if (_passesLeft-- >= 1) Follow(passed);
        if (_passesLeft <= 0) IsOpen = false;
    }

    public void Open()
    {
        IsOpen = true;
        StartCounting();
    }

    public void Close() => IsOpen = _isUnused = false;

    /// <summary>A gate that was never used closes.</summary>
    public void Toggle()
    {
        if (IsOpen || _isUnused) Close();
        else Open();
    }

    private void StartCounting() => (_isCounting, _passesLeft) = (AutoCloseCount >= 1, AutoCloseCount);
}

/// <summary>Lets a chain through and then stays closed for a time.</summary>
public sealed class TimedGate(Action passed) : GraphMember
{
    private bool _isUnused = true;
    private float _remaining;

    /// <summary>When false, the first input finds the gate closed.</summary>
    public bool StartOpen { get; init; } = true;

    public Action? TooSoon { get; init; }

    public bool IsOpen { get; private set; } = true;

    public void In(float closedFor)
    {
        if (_isUnused) IsOpen = StartOpen;
        _isUnused = false;
        if (!IsOpen)
        {
            Follow(TooSoon);
            return;
        }

        (IsOpen, _remaining) = (false, closedFor);
        Follow(passed);
    }

    protected override void Update()
    {
        if (IsOpen) return;

        _remaining -= Clock.Delta;
        IsOpen = _remaining <= 0;
    }
}

/// <summary>Counts up from a variable's value as it was at the first count, or at the first after a reset.</summary>
public sealed class IntCounter
{
    private int? _total;

    public int Count(int startingFrom) => (_total = (_total ?? startingFrom) + 1).Value;

    public void Reset() => _total = null;
}
