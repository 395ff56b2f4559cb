/*
 * Checks the story windows: that every window of the table opens and closes cleanly, which ones
 * hold the input, and how the film, item and purchase screens and the hint bubble behave. Several
 * tests depend on exact timing and so call Ui.OpenWindow, which runs no time, in place of Open,
 * which runs 0.6 seconds.
 */
using System.IO;
using Zarn.EntitySystem;
using Zarn.Tarvel2.Controllers;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class StoryScreenTests : ScreenTest
{
    [Fact]
    public void EveryWindowOfTheTableOpensAndCloses()
    {
        // The base class has taken the logo's row out of this table, so that window is not covered
        // here.
        foreach (var row in Ui.UiModel.UiModels)
        {
            Assert.Equal(row.WindowType, Open<BaseWindow>(row.WindowId).WindowType);
            Ui.CloseAllWindows();
        }

        Assert.True(Input.IsAllInputEnabled);
        Assert.Empty(ContentFaults.Found);
        // Only errors with one of these two texts are let through; any other fails the test.
        Assert.DoesNotContain(Host.Logged(LogLevel.Error), error => !error.Contains("FORCE UPDATE") && !error.Contains("'MainCamera'"));
    }

    [Theory]
    [InlineData(WindowId.HUB)]
    [InlineData(WindowId.DialogWindow)]
    [InlineData(WindowId.HUBPresent)]
    public void SomeWindowsHoldTheInputUntilTheyAreClosed(WindowId id)
    {
        var window = Open<BaseWindow>(id);
        // The back key must not close these windows, so the input is still held after it.
        Press(Key.Escape);
        Assert.False(Input.IsAllInputEnabled);

        window.Close();

        Assert.True(Input.IsAllInputEnabled);
    }

    [Fact]
    public void TheFilmHidesTheSceneOnlyWhileItPlays()
    {
        var camera = Camera.Main!;
        // A mask unlike the film's UI-only one, so that both the change and the return can be
        // seen.
        var mask = camera.CullingMask = LayerSet.Of(0, 8);

        // Closed before a single step has run; the second that follows would reveal a film that
        // starts late and hides the scene for good.
        Ui.OpenWindow(WindowId.HUBPresent)!.Close();
        Host.Run(1);
        Assert.Equal(mask, camera.CullingMask);

        var film = Open<BaseWindow>(WindowId.HUBPresent).Node.Require<VideoPlayer>();
        Assert.Equal(LayerSet.Named("UI"), camera.CullingMask);
        Host.StepUntil(() => !film.IsPlaying);
        Assert.Equal(mask, camera.CullingMask);
        // The mask came back because the film ended, not because the window closed: it is still
        // open.
        Assert.Equal([WindowId.HUBPresent], Windows);
    }

    [Fact]
    public void AnItemScreenIgnoresAnEarlyTapAndClosesOnALaterOneOrByItself()
    {
        Ui.OpenWindow(WindowId.GetItemScreenCrystall);
        // This tap comes at the moment of opening and is ignored, but runs 0.6 seconds, after
        // which the next tap is late enough to close the window.
        Tap("Item");
        Assert.Single(Windows);
        Tap("Item");
        Assert.Empty(Windows);

        var window = Ui.OpenWindow<GetItemWindow>(WindowId.GetItemScreenCrystall)!;
        // Stops a tenth of a second short of the window's own delay; the next run ends a tenth
        // past it.
        Host.Run(window.closeAfterDelaySeconds - 0.1f);
        Assert.Single(Windows);
        Host.Run(0.2f);
        Assert.Empty(Windows);
    }

    [Fact]
    public void BixIsOnTheDiskAsSoonAsHisScreenOpens()
    {
        Ui.OpenWindow(WindowId.PurchaseScreenBix);

        // No step runs after the opening, so the record must be written within that call. The
        // file's name is left open, and all files at the top of the folder are searched.
        Assert.Contains(Directory.GetFiles(Host.DataDirectory), file => File.ReadAllText(file).Contains("PurchaseBix"));
    }

    [Theory]
    [InlineData(EntityInteractionType.Tap, "Tap")]
    [InlineData(EntityInteractionType.Taps, "Taps")]
    [InlineData(EntityInteractionType.TapHold, "Hold")]
    [InlineData(EntityInteractionType.Swipe, "Swipe")]
    [InlineData(EntityInteractionType.Swipes, "Swipes")]
    [InlineData(EntityInteractionType.DragNonform, "Drag")]
    public void TheHintBubbleActsOutItsGesture(EntityInteractionType gesture, string state)
    {
        var bubble = Assets.Load<SceneNode>("Hints/Bubble")!.Instantiate();

        bubble.Require<HintController>().InitHint(gesture, 3, 2);
        Host.Run(0.5f);

        Assert.True(bubble.Require<Animator>().CurrentState().IsName(state));
    }
}
