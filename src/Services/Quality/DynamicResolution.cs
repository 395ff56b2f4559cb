/// <summary>
/// Shrinks and grows the 3D picture with the frame rate, between the size at the first start and a minimum, and shows its
/// figures in the node's text. The size carries over from scene to scene.
/// </summary>
public sealed class DynamicResolution : Behaviour
{
    private const int Unlimited = -1;
    private const float FpsMeasurePeriod = 0.5f;
    private const float RefreshDelay = 2;
    private const float SettlingTime = 2;
    private const float MinimalRatio = 0.69f;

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

    private bool _startAvg;
    private int _fpsAccumulator;
    private float _fpsNextPeriod;
    private int _currentFps;
    private int _avgFpsAccumulator;
    private int _currentAvgFps;
    private Text _text = null!;
    private int _minimalWidth;
    private int _minimalHeight;

    private static SharedState Shared => _shared.Value;

    private float Ratio => Shared.resized ? 1 : StartingRatioOverride;

    protected override void OnStart()
    {
        Node.SetActive(!DisableResolutionChangesAndEvaluation);
        if (Shared.originalwidth == 0) (Shared.originalwidth, Shared.originalheight) = Screen.Resolution;
        if (Shared.currentwidth == 0) (Shared.currentwidth, Shared.currentheight) = (Shared.originalwidth, Shared.originalheight);
        _minimalWidth = (int)(Shared.originalwidth * MinimalRatio);
        _minimalHeight = (int)(Shared.originalheight * MinimalRatio);

        _fpsNextPeriod = Clock.RealNow + FpsMeasurePeriod;
        _text = Node.Require<Text>();
        UpdateOverlay();

        if (Ratio != 1)
        {
            Resize((int)(Ratio * Shared.currentwidth), (int)(Ratio * Shared.currentheight));
        }
        else if (Shared.resized && OnlyOnSceneChange)
        {
            Resize(Shared.currentwidth, Shared.currentheight);
            Shared.lastSceneAvgFps = 0;
        }

        if (!StaticResolution) StartRoutine(KeepRefreshing());
    }

    protected override void OnUpdate()
    {
        _fpsAccumulator++;
        _avgFpsAccumulator++;
        if (Clock.RealNow <= _fpsNextPeriod) return;

        var fps = (int)(_fpsAccumulator / FpsMeasurePeriod);
        _startAvg |= fps < _currentFps;
        _currentFps = fps;
        _fpsAccumulator = 0;
        _fpsNextPeriod += FpsMeasurePeriod;
        if (BasedOnSceneAvg) UpdateSceneAverage(Scenes.TimeSinceLoad);
        UpdateOverlay();
    }

    /// <summary>Until the rate has first dropped, the scene counts as having always run at the current one.</summary>
    private void UpdateSceneAverage(float sceneTime)
    {
        if (_startAvg && sceneTime > SettlingTime)
        {
            Shared.lastSceneAvgFps = _currentAvgFps = (int)(_avgFpsAccumulator / sceneTime);
        }
        else
        {
            _currentAvgFps = _currentFps;
            _avgFpsAccumulator = (int)(sceneTime * _currentFps);
        }
    }

    private IEnumerable<Wait> KeepRefreshing()
    {
        while (InvokeRecursively is Unlimited or >= 1)
        {
            yield return Wait.Seconds(RefreshDelay);
            refreshResolution();
        }
    }

    private void refreshResolution()
    {
        var averageFps = Shared.lastSceneAvgFps >= 1 ? Shared.lastSceneAvgFps : _currentAvgFps;
        var rate = BasedOnSceneAvg ? averageFps : _currentFps;
        if (TryShrink(rate) || TryGrow(rate))
        {
            if (!OnlyOnSceneChange) Resize(Shared.currentwidth, Shared.currentheight);
            if (InvokeRecursively > 0) InvokeRecursively--;
        }

        Shared.resized = true;
    }

    private bool TryShrink(int rate)
    {
        if (rate < 1 || rate >= InferiorFpsLimit || Shared.currentheight <= _minimalHeight) return false;

        var factor = Shared.resized ? 0.92f : 0.82f;
        Shared.currentheight = Math.Max((int)(factor * Shared.currentheight), _minimalHeight);
        Shared.currentwidth = Math.Max((int)(factor * Shared.currentwidth), _minimalWidth);
        return true;
    }

    private bool TryGrow(int rate)
    {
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
        _text.Value = EnableText ? Describe() : "";
        if (EnableText) Log.Info(_text.Value);
    }

    private string Describe()
    {
        var moment = OnlyOnSceneChange ? "only at scene change" : "can change during scene";
        var basis = BasedOnSceneAvg ? "based on scene average" : "";
        var repeats = InvokeRecursively == Unlimited ? "recursively" : $"{InvokeRecursively} times\n      {basis}";
        return $"""
            {_currentFps} FPS - {_currentAvgFps} Avg FPS
            Resolution at next refresh: {Shared.currentwidth}x{Shared.currentheight}
            Original resolution: {Shared.originalwidth}x{Shared.originalheight}
            Current res and modifier: {Screen.Resolution.Width}x{Screen.Resolution.Height} * {Ratio}
            Mode: {moment} {repeats}
            """;
    }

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
