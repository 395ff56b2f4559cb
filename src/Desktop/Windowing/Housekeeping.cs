namespace Zarn.Desktop;

/// <summary>Gives memory back to the system at each scene change, where the loading screen hides the pause.</summary>
internal static class Housekeeping
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;

    public static void Start()
    {
        if (CLibrary.IsPresent)
        {
            // A software driver lives in the C heap. Its textures are kept apart, where they leave no holes; what it takes and
            // frees in every frame must not go back to the system each time.
            _ = CLibrary.SetAllocatorOption(MmapThresholdOption, 1 << 20);
            _ = CLibrary.SetAllocatorOption(TrimThresholdOption, 64 << 20);
        }

        var collectedAt = -2;
        Scenes.Loaded += _ =>
        {
            // A place is left by way of an empty scene, and the place that follows a frame later adds too little to be worth a
            // second pause: the old place's garbage is gone with the first.
            if (Clock.Frame - collectedAt > 1)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

            collectedAt = Clock.Frame;

            // By then the renderer has let go of the old place, and of what it needed to prepare the new one.
            if (CLibrary.IsPresent) Timers.AfterFrames(2, () => CLibrary.TrimHeap(0));
        };
    }
}
