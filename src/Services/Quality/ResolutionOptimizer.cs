/*
 * Takes the average frame rate over one stretch of real time after another and lowers the screen
 * resolution after a poor one. OnStart opens the first stretch; OnUpdate closes it when its time
 * is up, calls FixResolution if needed and opens the next. Once MaxFixesCount is 0 or less,
 * measuring ends.
 */
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2;

/// <summary>While switched on, shrinks the 3D picture step by step as long as the frame rate is poor, and stores the size.</summary>
public sealed class ResolutionOptimizer : Behaviour
{
    public const int MinHeight = 400;

    /// <summary>The real time over which one average is taken.</summary>
    public float MeasureDelaySeconds = 2;

    /// <summary>An average at or below it brings a reduction.</summary>
    public float FpsLowBound = 10;

    /// <summary>The reductions that are left.</summary>
    public float MaxFixesCount = 5;

    public float ResolutionReductionPercentage = 10;
    public int ScreenRefreshRate = 30;

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private float lastMeasureTime;
    private float nextMeasureTime;
    private int lastMeasureFrame;
#pragma warning restore IDE1006

    protected override void OnStart()
    {
        BeginMeasuring();
        Log.Info("[ResolutionOptimizer] Start");
        if (Screen.Resolutions is [_, ..] presets)
        {
            Log.Info("[ResolutionOptimizer] There some preset resolutions: \n" + string.Join('\n', presets));
        }
    }

    protected override void OnUpdate()
    {
        if (MaxFixesCount <= 0 || Clock.RealNow < nextMeasureTime) return;

        var seconds = Clock.RealNow - lastMeasureTime;
        // Rounded before the comparison, with halves going to the even number: 21 frames in 2
        // seconds are 10.5, become 10 and still meet a bound of 10.
        var fps = Nearest((Clock.Frame - lastMeasureFrame) / seconds);
        Log.Info($"[ResolutionOptimizer] Measured \u0430verage fps: {fps} in last {seconds} seconds");
        if (fps <= FpsLowBound) FixResolution();
        // Starts afresh after a reduction too, so the next average covers only frames since then.
        BeginMeasuring();
    }

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private void BeginMeasuring()
    {
        lastMeasureFrame = Clock.Frame;
        lastMeasureTime = Clock.RealNow;
        nextMeasureTime = lastMeasureTime + MeasureDelaySeconds;
    }

    private void FixResolution()
    {
        var current = Screen.Resolution;
        // 10 percent off each side turns 1920x1080 into 1728x972.
        var factor = 1 - ResolutionReductionPercentage / 100;
        var (width, height) = (Nearest(factor * current.Width), Nearest(factor * current.Height));
        // From 768x432 the height would be 389, so the size becomes 711x400, which keeps the
        // proportions.
        if (height < MinHeight)
        {
            Log.Info("[ResolutionOptimizer] Setting resolution to minimum level");
            (width, height) = (Nearest((float)current.Width / current.Height * MinHeight), MinHeight);
            // The decrement below makes this -1, which OnUpdate also takes as the end.
            MaxFixesCount = 0;
        }

        Screen.SetResolution(width, height, ScreenRefreshRate);
        MaxFixesCount--;
        Log.Info($"[ResolutionOptimizer] Resolution optimized to {width} x {height}. Remaining attempts: {MaxFixesCount}");

        PlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionWidth, width);
        PlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionHeight, height);
        Log.Info($"[ResolutionOptimizer] Save resolution: W {width} and H {height}");
    }
}
