/// <summary>
/// Shrinks and grows the 3D picture with the frame rate, between the size at the first start and a minimum, and shows its
/// figures in the node's text. The size carries over from scene to scene.
/// </summary>
public sealed class DynamicResolution : Behaviour
{
    private const int Unlimited = -1;
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private const float fpsMeasurePeriod = 0.5f;
#pragma warning restore IDE1006
    private const float RefreshDelay = 2;
    private const float SettlingTime = 2;
    /// <summary>
    /// Applies to each side: 1920x1080 may go down to 1324x745, which is a little under half of the
    /// pixels.
    /// </summary>
    private const float MinimalRatio = 0.69f;

    /// <summary>
    /// Kept outside the component because each scene brings a new one, while the chosen size and
    /// the first screen size must outlive it.
    /// </summary>
    private static readonly PerWorld<SharedState> _shared = new(() => new());

    public bool EnableText = true;
    public bool DisableResolutionChangesAndEvaluation;

    /// <summary>The factor applied at the first start.</summary>
    public float StartingRatioOverride = 1;

    /// <summary>Only the resize at the start, and no refresh.</summary>
    public bool StaticResolution;

    public bool BasedOnSceneAvg = true;

    /// <summary>How many more refreshes may change the size; -1 is unlimited.</summary>
    public int InvokeRecursively = 1;

    /// <summary>A new size waits for the next scene's start.</summary>
    public bool OnlyOnSceneChange = true;

    public int InferiorFpsLimit = 29;
    public int SuperiorFpsLimit = 49;
    public int TargetFps = 60;

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    /// <summary>
    /// Set by the first drop in the measured rate and not cleared afterwards; until then the scene
    /// average just follows the current rate.
    /// </summary>
    private bool startAvg;
    private int fpsAccumulator;
    private float fpsNextPeriod;
    private int currentFps;
    private int avgFpsAccumulator;
    private int currentAvgFps;
    private Text text = null!;
    private int minimalwidth;
    private int minimalheight;
#pragma warning restore IDE1006

    private static SharedState Shared => _shared.Value;

    /// <summary>
    /// The starting factor counts only until the first resize or refresh; after that it is 1, so it
    /// is not applied again in later scenes.
    /// </summary>
    private float Ratio => Shared.resized ? 1 : StartingRatioOverride;

    protected override void OnStart()
    {
        Node.SetActive(!DisableResolutionChangesAndEvaluation);
        // Zero means not yet recorded. Only the first start may read the screen here, since later
        // ones would take an already reduced size for the original.
        if (Shared.originalwidth == 0) (Shared.originalwidth, Shared.originalheight) = Screen.Resolution;
        if (Shared.currentwidth == 0) (Shared.currentwidth, Shared.currentheight) = (Shared.originalwidth, Shared.originalheight);
        minimalwidth = (int)(Shared.originalwidth * MinimalRatio);
        minimalheight = (int)(Shared.originalheight * MinimalRatio);

        fpsNextPeriod = Clock.RealNow + fpsMeasurePeriod;
        text = Node.Require<Text>();
        UpdateOverlay();

        if (Ratio != 1)
        {
            Resize((int)(Ratio * Shared.currentwidth), (int)(Ratio * Shared.currentheight));
        }
        else if (Shared.resized && OnlyOnSceneChange)
        {
            Resize(Shared.currentwidth, Shared.currentheight);
            // Drops the previous scene's average, so that refreshes in this scene go by its own
            // measurements.
            Shared.lastSceneAvgFps = 0;
        }

        if (!StaticResolution) StartRoutine(KeepRefreshing());
    }

    protected override void OnUpdate()
    {
        fpsAccumulator++;
        avgFpsAccumulator++;
        if (Clock.RealNow <= fpsNextPeriod) return;

        // 15 frames in the half second make 30, so the figure moves in steps of 2.
        var fps = (int)(fpsAccumulator / fpsMeasurePeriod);
        // The first measurement is compared with 0 and so cannot count as a drop.
        startAvg |= fps < currentFps;
        currentFps = fps;
        fpsAccumulator = 0;
        // Counts on from the planned time, not from now, so a late frame does not shift the
        // periods that follow.
        fpsNextPeriod += fpsMeasurePeriod;
        if (BasedOnSceneAvg) UpdateSceneAverage(Scenes.TimeSinceLoad);
        UpdateOverlay();
    }

    /// <summary>Until the rate has first dropped, the scene counts as having always run at the current one.</summary>
    private void UpdateSceneAverage(float sceneTime)
    {
        if (startAvg && sceneTime > SettlingTime)
        {
            Shared.lastSceneAvgFps = currentAvgFps = (int)(avgFpsAccumulator / sceneTime);
        }
        else
        {
            currentAvgFps = currentFps;
            // Rewrites the frame count as if the whole scene had run at this rate. After 10
            // seconds at 60 it is 600; 5 more seconds at 30 add 150, and the average is 750 / 15 =
            // 50.
            avgFpsAccumulator = (int)(sceneTime * currentFps);
        }
    }

    private IEnumerable<Wait> KeepRefreshing()
    {
        // Only refreshes that change the size use up the count, so with 1 the routine checks every
        // two seconds until the first change, then ends.
        while (InvokeRecursively is Unlimited or >= 1)
        {
            yield return Wait.Seconds(RefreshDelay);
            refreshResolution();
        }
    }

    private void refreshResolution()
    {
        var averageFps = Shared.lastSceneAvgFps >= 1 ? Shared.lastSceneAvgFps : currentAvgFps;
        var rate = BasedOnSceneAvg ? averageFps : currentFps;
        // At most one step per refresh. With limits of 29 and 49, rates from 29 to 48 leave the
        // size alone.
        if (TryShrink(rate) || TryGrow(rate))
        {
            if (!OnlyOnSceneChange) Resize(Shared.currentwidth, Shared.currentheight);
            if (InvokeRecursively > 0) InvokeRecursively--;
        }

        // Set even when nothing changed: from now on the size may grow, and shrinking takes the
        // gentler factor.
        Shared.resized = true;
    }

    private bool TryShrink(int rate)
    {
        // A rate below 1 means that nothing has been measured yet.
        if (rate < 1 || rate >= InferiorFpsLimit || Shared.currentheight <= minimalheight) return false;

        // From 1920x1080 the first step gives 1574x885, later ones 1448x814 and 1332x748, and then
        // the minimum of 1324x745 holds.
        var factor = Shared.resized ? 0.92f : 0.82f;
        Shared.currentheight = Math.Max((int)(factor * Shared.currentheight), minimalheight);
        Shared.currentwidth = Math.Max((int)(factor * Shared.currentwidth), minimalwidth);
        return true;
    }

    private bool TryGrow(int rate)
    {
        // The first refresh can therefore only shrink, never grow.
        if (!Shared.resized || rate < SuperiorFpsLimit || Shared.currentheight >= Shared.originalheight) return false;

        const float Factor = 1.1f;
        Shared.currentheight = Math.Min((int)(Factor * Shared.currentheight), Shared.originalheight);
        Shared.currentwidth = Math.Min((int)(Factor * Shared.currentwidth), Shared.originalwidth);
        return true;
    }

    private void Resize(int width, int height)
    {
        Log.Info($"resizing to {width}x{height}");
        Screen.SetResolution(width, height, TargetFps);
        Shared.resized = true;
    }

    private void UpdateOverlay()
    {
        text.Value = EnableText ? Describe() : "";
        if (EnableText) Log.Info(text.Value);
    }

    /// <summary>
    /// The size at the next refresh is the shared one, which can differ from the screen's while a
    /// change waits for the next scene.
    /// </summary>
    private string Describe()
    {
        var moment = OnlyOnSceneChange ? "only at scene change" : "can change during scene";
        var basis = BasedOnSceneAvg ? "based on scene average" : "";
        var repeats = InvokeRecursively == Unlimited ? "recursively" : $"{InvokeRecursively} times\n      {basis}";
        return $"""
            {currentFps} FPS - {currentAvgFps} Avg FPS
            Resolution at next refresh: {Shared.currentwidth}x{Shared.currentheight}
            Original resolution: {Shared.originalwidth}x{Shared.originalheight}
            Current res and modifier: {Screen.Resolution.Width}x{Screen.Resolution.Height} * {Ratio}
            Mode: {moment} {repeats}
            """;
    }

    /// <summary>
    /// A class, so that every component of the world changes the same object; sizes of 0 mean not
    /// yet recorded.
    /// </summary>
    private sealed class SharedState
    {
        public int lastSceneAvgFps;
        public int originalwidth;
        public int originalheight;
        public int currentwidth;
        public int currentheight;
        public bool resized;
    }
}
