namespace Diorama;

/// <summary>How much work goes into the picture.</summary>
public static class QualitySettings
{
    private const int NormalLevel = 1;

    private static readonly PerWorld<int> _level = new(() => NormalLevel);
    private static readonly PerWorld<int> _vSyncCount = new();
    private static readonly PerWorld<int> _maxShaderDetail = new(() => int.MaxValue);

    /// <summary>The levels, from the cheapest up.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Low", "Normal"];

    /// <summary>An index into <see cref="Names"/>; a value out of range takes the nearer end.</summary>
    public static int Level
    {
        get => _level.Value;
        set => _level.Value = Math.Clamp(value, 0, Names.Count - 1);
    }

    /// <summary>The current level's anti-aliasing: above 0 the edges of the 3D picture are smoothed.</summary>
    public static int AntiAliasing => Level == 0 ? 0 : 4;

    /// <summary>The monitor's refreshes to a frame, for hosts that pace by them; the desktop's does not.</summary>
    public static int VSyncCount
    {
        get => _vSyncCount.Value;
        set => _vSyncCount.Value = value;
    }

    /// <summary>At 200 and below, plants stand still and the sky is a plain gradient.</summary>
    public static int MaxShaderDetail
    {
        get => _maxShaderDetail.Value;
        set => _maxShaderDetail.Value = value;
    }

    public static bool HasFineDetail => MaxShaderDetail > 200;
}
