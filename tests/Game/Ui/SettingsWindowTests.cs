/*
 * Checks the settings window: when changes act and when they are stored, which links may leave the
 * game, and the hold that guards the way in on an iPhone. Changes are read from the sound and
 * localization services, and the stored text from the player preferences. Links go to a recorder
 * that takes the place of the world's link device.
 */
using EngineUi.Localization;
using Testing;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class SettingsWindowTests : ScreenTest
{
    private static string Stored => ZPlayerPrefs.GetString(PlayerPrefKey.GameSettings);

    [Fact]
    public void ChangesActAtOnceAndAreStoredOnClosing()
    {
        Open<BaseWindow>(WindowId.SettingsWindow);
        // Stored reads the preferences anew each time, so this copy is needed to show that nothing
        // is written while the window is open.
        var before = Stored;

        Tap("Music");
        Tap("Russian");
        Assert.Equal((true, false), (Sound.IsMusicMuted, Sound.AreEffectsMuted));
        Assert.Equal(("Russian", "Russian"), (Localization.TextLanguage, Localization.SoundLanguage));
        Assert.Equal($"Версия {App.Manifest.Version}", TextOf("Version"));
        Assert.Equal(before, Stored);

        Press(Key.Escape);
        Assert.Contains("Russian", Stored);
        Open<BaseWindow>(WindowId.SettingsWindow);
        Assert.Equal([false, true, true], new[] { "Music", "Sound", "Russian" }.Select(name => Part(name).Require<Toggle>().IsOn));
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details", false)]
    public void OnlyWebAndMailLinksAreOpened(string text, bool opens)
    {
        // Its constructor makes it the link device, so it must exist before the tap.
        var links = new RecordedLinks();
        Localization.ReplaceKey("SETTINGS_TERMS_URL", text);
        Open<BaseWindow>(WindowId.SettingsWindow);

        Tap("Terms");

        Assert.Equal(opens, links.Opened.Contains(text));
    }

    [Theory]
    [InlineData(true, 2.2f, true)]
    [InlineData(true, 1.8f, false)]
    [InlineData(false, 2.2f, false)]
    public void OnAnIPhoneOnlyALongHoldOfTheRightShapeLeadsToTheSettings(bool isRight, float seconds, bool passes)
    {
        App.Manifest.Platform = Platform.IPhone;
        Open<BaseWindow>(WindowId.GameHUD);
        Tap("Settings");
        // The index of the shape named in the question is also the number of its node. The wrong
        // shape is the next one, going round: for square, 2, it is (2 + 1) % 3 = 0, the circle.
        var asked = Array.FindIndex(["circle", "triangle", "square"], TextOf("Question").Contains);
        Assert.Contains("2 seconds", TextOf("Question"));

        Host.Press(Part($"Shape{(isRight ? asked : (asked + 1) % 3)}"));
        // 1.8 and 2.2 seconds lie just on either side of the 2 that the question asks for.
        Host.Run(seconds);
        Host.Release();
        Host.Step(2);

        Assert.Equal(passes ? [WindowId.GameHUD, WindowId.SettingsWindow] : [WindowId.GameHUD], Windows);
    }
}
