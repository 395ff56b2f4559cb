/*
 * Checks how the game fits itself to a device: the quality level from filter assets, level and
 * frame rate from a device table, the build information text, and the screen size under poor frame
 * rates. Each test writes the assets it needs into the empty host, sets a SystemInfo or a screen
 * size, and then adds the component or reads the value. The order matters, because components read
 * their data when added and a quality level, once found, is kept. The resolution tests simulate
 * frame rates through the length of each step.
 */
using Zarn.BuildUtils;
using Zarn.Engine.Platform;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2;

namespace Zarn.Tests.Services;

public sealed class QualityTests : ServiceTest
{
    /// <summary>
    /// Limits are exclusive: 2048 MB misses the 2048 filter and 8 cores miss the 8 filter. So 4
    /// cores with 2048 MB and OpenGLES2 match levels 2 and 1 and get 1, whatever the order of the
    /// rows, and a device that matches no filter gets the default 7.
    /// </summary>
    [Theory]
    [InlineData(8, 1500, GraphicsDeviceType.OpenGLES2, 0)]
    [InlineData(4, 2048, GraphicsDeviceType.OpenGLES2, 1)]
    [InlineData(4, 2048, GraphicsDeviceType.OpenGLCore, 2)]
    [InlineData(8, 2048, GraphicsDeviceType.OpenGLCore, 7)]
    public void TheLowestLevelThatCatchesTheDeviceWins(int cores, int memory, GraphicsDeviceType graphics, int level)
    {
        var quality = new QualityManager.QualityManager();
        // The failure is not remembered: the same object finds its level once the asset exists.
        Assert.Equal("Can`t find settings", Assert.Throws<InvalidOperationException>(() => quality.QualityLevel).Message);
        Host.Write("assets/QualityFilters/A.yaml", """
            kind: QualityFilter
            defaultQuality: 7
            qualityFilters:
              - {quality: 2, filter: {android: {processorCount: 8}}}
              - {quality: 0, filter: {android: {systemMemorySize: 2048}}}
              - {quality: 1, filter: {android: {graphicsDeviceTypes: [OpenGLES2]}}}
            """);
        Host.World.SetDevice(new SystemInfo { ProcessorCount = cores, SystemMemorySize = memory, GraphicsDeviceType = graphics });
        Assert.Equal(level, quality.QualityLevel);

        Host.World.SetDevice(new SystemInfo { SystemMemorySize = 1 });
        // With 1 MB the device now matches level 0. The property keeps its first answer, while
        // GetQualityLevel works it out anew.
        Assert.Equal((level, 0), (quality.QualityLevel, quality.GetQualityLevel()));
    }

    /// <summary>
    /// Patterns ignore case and must cover the whole model, so "shorter" misses short|x and keeps
    /// level 0 and 60 frames. "tab-90f" fits two rows and takes the first, with 24 from the first
    /// of the two TargetFPS columns. A missing frame rate cell leaves 60, but the empty one in the
    /// "odd" row gives 0.
    /// </summary>
    [Theory]
    [InlineData("tab-90f", 0, 24)]
    [InlineData("short", 1, 60)]
    [InlineData("shorter", 0, 60)]
    [InlineData("odd", 1, 0)]
    [InlineData("", 0, 60)]
    public void TheFirstDatabaseRowThatMatchesTheWholeModelSetsLevelAndFrameRate(string model, int level, int fps)
    {
        Host.Write("assets/Config/Generated/DeviceDatabase.csv", """
            ModelName ; QualityProfile ; TargetFPS ; TargetFPS

            TAB-9.*   ; Low    ; 24 ; 99
            TAB-90F   ; Normal ; 50
            short|x   ; Normal
            odd       ; Ultra  ;
            """);
        Host.World.SetDevice(new SystemInfo { DeviceModel = model });

        new SceneNode().Add<PlatformInitializer>();

        Assert.Equal((level, fps), (QualitySettings.Level, Clock.TargetFrameRate));
    }

    [Fact]
    public void ABuildTimeOutOfRangeStillLetsTheDeviceSettingsApply()
    {
        Host.Write("assets/BuildInfo.txt", "_buildTimestamp = 9223372036854775807");
        Host.Write("assets/Config/Generated/DeviceDatabase.csv", "ModelName ; QualityProfile ; TargetFPS\n\nshort ; Normal ; 24");
        Host.World.SetDevice(new SystemInfo { DeviceModel = "short" });

        new SceneNode().Add<PlatformInitializer>();

        Assert.Equal((1, 24), (QualitySettings.Level, Clock.TargetFrameRate));
        // The timestamp that cannot be turned into a date reads as N/A and does not stop the
        // initializer.
        Assert.Contains("Build information:\nN/A #0 N/A", Host.Logged());
    }

    [Fact]
    public void TheShippedDataGivesAnOrdinaryComputerTheNormalLevel()
    {
        using var shipped = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All, WithShippedContent = true });

        Assert.Equal("Normal", new QualityManager.QualityManager().NamedQualityLevel);
        Assert.Equal("Normal", Device.Instance.Settings.QualityProfile);
        Assert.Equivalent(QualityLevelData.CreateFromQualitySettings().Levels, QualityLevelData.Load()!.Levels, strict: true);
        Assert.Equal((App.Manifest.Version, App.Manifest.Version), (BuildInfo.BundleVersion, Assets.Load<TextAsset>("Version")!.Text));
    }

    /// <summary>
    /// Keys need their underscore, the last of two equal keys wins, and a line splits at its first
    /// '=', which keeps "1.2=x" whole. A build number that does not parse becomes 0.
    /// </summary>
    [Theory]
    [InlineData("bundleVersion = 1\n_buildNumber = many\nnonsense", "N/A #0 N/A")]
    [InlineData("_bundleVersion = 0\r\n_bundleVersion = 1.2=x\r\n_buildNumber=17\n_buildDefines = A|B", "1.2=x #17 N/A  |  A, B")]
    [InlineData("_buildTimestamp = 9223372036854775807", "N/A #0 N/A")]
    [InlineData("_buildTimestamp = 2650467744000000000", "N/A #0 N/A")]
    [InlineData("_buildTimestamp = 0", "N/A #0 N/A")]
    public void BuildInformationReadsAsOneLine(string file, string line)
    {
        Host.Write("assets/BuildInfo.txt", file);

        Assert.Equal(line, BuildInfo.AsString());
    }

    /// <summary>
    /// Three seconds at 10 frames per second cost one step of 0.9, so 1920 becomes 1728; after a
    /// minute the width is 1920 * 0.9^5, about 1134. A step from 420 would give 378 lines, but the
    /// height stops at 400 and the width follows in proportion, 1280 * 400 / 420 = 1219. Eleven
    /// frames per second change nothing.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 10, 3, 1728, 972)]
    [InlineData(1920, 1080, 10, 60, 1134, 638)]
    [InlineData(1280, 420, 10, 60, 1219, 400)]
    [InlineData(1920, 1080, 11, 60, 1920, 1080)]
    public void APoorFrameRateShrinksThePictureAndStoresItsSize(
        int width, int height, int fps, int seconds, int newWidth, int newHeight)
    {
        Screen.Resize(width, height);
        new SceneNode().Add<ResolutionOptimizer>();

        Host.Step(seconds * fps, 1f / fps);

        Assert.Equal(new Resolution(newWidth, newHeight), Screen.Resolution);
        // The old size is the fallback, so a shrunken size that was not stored would fail here.
        Assert.Equal(newWidth, Preferences.GetInt("ScreenResolutionWidth", width));
        Assert.Equal(newHeight, ZPlayerPrefs.GetInt(PlayerPrefKey.ScreenResolutionHeight, height));
    }

    [Fact]
    public void ADynamicResolutionShrinksToItsMinimumAndGrowsBack()
    {
        Screen.Resize(2000, 1000);
        Host.Spawn("{Text: {}, DynamicResolution: {invokeRecursively: -1, onlyOnSceneChange: false, basedOnSceneAvg: false}}");

        Host.Step(20 * 12, 1f / 20);
        Assert.Equal(new Resolution(1380, 690), Screen.Resolution);

        Host.Step(60 * 12, 1f / 60);
        Assert.Equal(new Resolution(2000, 1000), Screen.Resolution);
    }

    [Fact]
    public void ByDefaultADynamicResolutionChangesOnceAndOnlyAtTheNextScene()
    {
        Screen.Resize(2000, 1000);
        Host.Write("scenes/A.yaml", "children: [{Text: {}, DynamicResolution: {}}]");
        Scenes.Load("A");

        Host.Step(20 * 12, 1f / 20);
        Assert.Equal(1000, Screen.Resolution.Height);
        Assert.Contains("Resolution at next refresh: 1640x820\n", TextsOnScreen()[0]);

        // Loading the same scene again counts as the next scene, and the announced 0.82 of the
        // size takes effect.
        Scenes.Load("A");
        Host.Step();
        Assert.Equal(new Resolution(1640, 820), Screen.Resolution);
    }
}
