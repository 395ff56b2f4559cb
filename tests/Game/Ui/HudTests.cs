/*
 * Checks the HUD and the windows reached from it: which buttons a place offers, what the back key
 * and F1 do, and how the character button behaves. The tests set the place, the loading state and
 * the character on the base class, which the game sees as its own services. They then press keys
 * or tap, and mostly compare the list of open windows. Where timing matters they use Host
 * directly, since Press and Tap let 0.6 seconds go by.
 */
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.UI.GameHUD;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class HudTests : ScreenTest
{
    [Theory]
    [InlineData(SceneId.LOC_Tutorial, false, false, WindowId.ConfirmScreen)]
    [InlineData(SceneId.LOC_Hub, true, false, WindowId.ConfirmScreen)]
    [InlineData(SceneId.LOC_Swamp, true, true, WindowId.GoHUBConfirmScreen)]
    public void ThePlaceDecidesTheButtonsAndWhatTheBackKeyAsks(SceneId place, bool character, bool home, WindowId question)
    {
        CurrentSceneId = place;
        Open<GameHud>(WindowId.GameHUD);
        Assert.Equal((character, home), (Shows("Character"), Shows("Home")));

        Press(Key.Escape);
        Assert.Equal([WindowId.GameHUD, question], Windows);
        // This press goes to the question on top and closes it; the next one shows that the HUD
        // has the key again.
        Press(Key.Escape);
        Assert.Equal([WindowId.GameHUD], Windows);
        Press(Key.Escape);
        Assert.Equal([WindowId.GameHUD, question], Windows);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileLoadingBlockedOrWithSceneButtonsOff()
    {
        CurrentSceneId = SceneId.LOC_Hub;
        var hud = Open<GameHud>(WindowId.GameHUD);

        // Each obstacle is lifted before the next is set, so every press meets exactly one and
        // none can hide behind another.
        IsLoaded = false;
        Press(Key.Escape);
        IsLoaded = true;
        hud.Block(true);
        Press(Key.Escape);
        hud.Block(false);
        Input.SetInputTypeEnabled(UserInputType.SceneButtons, false);
        Press(Key.Escape);

        Assert.Equal([WindowId.GameHUD], Windows);
    }

    [Fact]
    public void YesToTheQuitQuestionQuits()
    {
        CurrentSceneId = SceneId.LOC_Hub;
        Open<GameHud>(WindowId.GameHUD);
        Press(Key.Escape);
        Assert.False(Host.World.IsQuitRequested);

        Tap("Yes");

        Assert.True(Host.World.IsQuitRequested);
    }

    [Fact]
    public void TheWayHomeStaysOpenIfTheLocationBecomesBusyAfterOKAndReportsACancel()
    {
        var cancels = 0;
        Open<GoHubConfirmScreen>(WindowId.GoHUBConfirmScreen).CancelButtonPressed += () => cancels++;

        // Host.Tap and not Tap: the location must become busy before any further time passes, or
        // the way home could already be under way.
        Host.Tap(Part("Yes"));
        IsLoaded = false;
        Host.Run(1);
        Assert.Equal([WindowId.GoHUBConfirmScreen], Windows);

        Tap("No");
        Assert.Empty(Windows);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void TheCharacterButtonShowsTheCurrentFaceAndLetsGoOfTheServiceEvenWithoutItsCloseHook()
    {
        var hud = Open<GameHud>(WindowId.GameHUD);
        SetCurrentCharacter(EntityIDs.Vavi, withFader: false);
        var face = Part("Character").FindDescendant("Glyph")!.Require<Image>().Picture;
        Assert.Same(EntitySystemTools.GetDataModelById(EntityIDs.Vavi)!.Icon, face);

        // With this flag off the window closes without its hook, so the listener has to be removed
        // by another way, for which one step is allowed.
        hud.IsWindowTriggerComponents = false;
        hud.Close();
        Host.Step();

        Assert.False(HasCharacterListeners);
    }

    [Fact]
    public void F1TogglesTheDebugWindowAtMostTwiceASecond()
    {
        Open<GameHud>(WindowId.GameHUD);

        // No time passes after this press, so the second falls within the half second and is
        // ignored. Press then runs 0.6 seconds, which is enough for the third to count and close
        // the window.
        Host.PressKey(Key.F1);
        Press(Key.F1);
        Assert.Equal([WindowId.GameHUD, WindowId.DebugWindow], Windows);
        // The player is in the swamp by default, so the button to that place is dead while the one
        // to the hub works.
        Assert.False(Part("Swamp").Require<Button>().Interactable);
        Assert.True(Part("Hub").Require<Button>().Interactable);

        Press(Key.F1);
        Assert.Equal([WindowId.GameHUD], Windows);
    }

    [Fact]
    public void TheDebugWindowSnapsAnOddSpeedAndSwitchesTheGlow()
    {
        var highlighter = new SceneNode().Add<Highlighter>(glow => glow.Constant = true);
        Camera.Main!.Node.GetOrAdd<CameraHighlights>();
        // Not one of the speeds that the window keeps: opening it is enough to move the clock to
        // 0.5.
        Clock.Scale = 0.8f;
        Open<BaseWindow>(WindowId.DebugWindow);
        Assert.Equal(0.5f, Clock.Scale);
        Assert.Same(highlighter, Highlighter.Lighting(highlighter.Node));

        Tap("Highlights");

        Assert.Null(Highlighter.Lighting(highlighter.Node));
    }

    [Theory]
    [InlineData(true, "CallOut 2, Wiggle 20, Wiggle 40")]
    [InlineData(false, "")]
    public void TheCharacterButtonCallsOutOnceAndWigglesEveryTwentySecondsUnlessItIsOff(bool isOn, string expected)
    {
        // OpenWindow and not Open, whose 0.6 seconds would pass before the watch begins and shift
        // the listed times.
        var hud = Ui.OpenWindow<GameHud>(WindowId.GameHUD)!;
        hud.IsWindowTriggerComponents = true;
        Input.SetInputTypeEnabled(UserInputType.SceneButtons, isOn);
        hud.Hide(true);
        hud.Hide(false);
        // Being shown again at second 10 must neither repeat the call-out nor restart the count,
        // so the wiggles stay at 20 and 40.
        Timers.After(10, () => hud.Hide(false));

        Assert.Equal(expected, CallsForAttention(Part("Character"), seconds: 45));
    }
}
