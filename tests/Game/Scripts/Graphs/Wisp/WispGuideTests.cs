/*
 * Checks a guide wisp that greets, appears, disappears and talks, including the message window
 * opened by a tap. The Wisp template gives the entity a helper that names the states to go to
 * next, and renderer groups whose nodes the tests follow by name. Timelines are chains of waits in
 * which one Expect starts where the last ended. The class is also the window manager: opening a
 * window loads the small prefab made here, and TapOn returns the texts of the open wisp windows.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Graphs;
using DefaultNamespace;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Scripts.Graphs.Wisp;

public sealed class WispGuideTests : EffectWorld, IWindowManager
{
    /// <summary>
    /// Body starts hidden and the entity's own collider disabled, so the graphs have to switch them
    /// on. Tail is 3 units away, beyond the sphere of radius 1, with a collider of its own. Action4
    /// reports Finish halfway through a clip of 1 s.
    /// </summary>
    private const string Wisp = $$"""
        SphereCollider: {radius: 1, enabled: false}
        Animator:
          enabled: false
          controller:
            extends: Animation/Reports
            clips: {Idle: {loop: 1}, Emerge: {loop: 1} }
            states: {Idle: {} }
            actions: {Action4: {clip: Emerge, mark: Finish 0.5} }
        WispHelper_Component:
          {showState: Wolf_Hit, hideState: Wolf_Hit, fxAnimator: Halo, locKey: WISP_HINT, lightMothShow: LightMothFlow_Show}
        RendererListHelper_Component:
          {rendererGroup1: [Body], rendererGroup2: [Aura], rendererGroup3: [Arrival], rendererGroup4: [Puff],
           rendererGroup5: [Farewell], rendererGroup6: [Beacon]}
        children:
          - {name: Body, MeshRenderer: {enabled: false} }
          - {name: Tail, at: [3, 0, 0], SphereCollider: {radius: 1} }
          - {name: Halo, Animator: {} }
          - {name: Aura, {{Sparks}} }
          - {name: Arrival, {{Sparks}} }
          - {name: Puff, Animator: {}, {{Sparks}} }
          - {name: Farewell, {{Sparks}} }
          - {name: Beacon, {{Sparks}} }
        """;

    private WispHelper_Component Helper => Entity.Node.Require<WispHelper_Component>();

    /// <summary>
    /// Writes the prefab under the window's id before loading it. Its Text sits on the same node as
    /// the window, where TapOn reads it.
    /// </summary>
    BaseWindow IWindowManager.GetWidnowPrefab(UIModel model)
    {
        var path = $"Windows/{model.WindowId}";
        var window = $"AlertWindow: {{windowId: {model.WindowId}, messageText: .}}";
        Host.Write($"assets/{path}.yaml", $"{{UiRect: , CanvasGroup: , Text: , {window}}}");
        return Assets.Load<SceneNode>(path)!.Require<AlertWindow>();
    }

    [Fact]
    public void TheGreetingPlaysBeforeItsCameraAndHandsOverToTheLightMoths()
    {
        Create(Wisp, nameof(WispNPCGreatingsState));
        // Show enables the moths' collider, which lets the last assertion prove that the state was
        // run, not just set.
        Define(
            "{entityId: LightMothFlow, states: [[Hide, TalkOffState_Component, true], [Show, ColliderEnable_Component]]}",
            "BoxCollider: {enabled: false}");
        Helper.LightMoths = Spawn(EntityIDs.LightMothFlow).Node;
        Helper.BlendListCamera = Host.Spawn("{name: Greeting, BlendListCamera: }");
        Helper.MixingCamera = Host.Spawn("{name: Following, MixingCamera: }");
        var brain = Host.Spawn("{Camera: , CameraBrain: }").Require<CameraBrain>();
        Emitters.StartEmitting(clear: false, Named("Aura"), Named("Beacon"));
        Changes.Clear();

        Enter(First);
        Host.Step();
        Assert.Equal(("Greeting", "Arrival Beacon"), (brain.ActiveCamera?.Name, Emitting));
        Host.Step();
        Assert.Equal("Arrival", Emitting);

        Expect(after: 0.95f, () => Shown == "Body");
        Assert.Equal(("3", ""), (Held, Heard));
        (Helper.Delay4, Helper.Delay3) = (100, 0.5f);
        Expect(after: 0.39f, () => Heard == "WispAppearLoc@");
        Expect(after: 3.6f, () => Animator.GetBool("Greating"));
        Expect(after: 2, () => Held == "");
        Assert.Equal(("Arrival Farewell", "Greeting"), (Emitting, brain.ActiveCamera?.Name));

        // The last wait is the 0.5 set in Delay3 while the greeting was running; the 100 in Delay4
        // stretches nothing after it was set.
        Expect(after: 0.5f, () => Finishes is [First]);
        Assert.Equal(("", "Following"), (Shown, brain.ActiveCamera?.Name));
        Assert.Equal([First, Second, EntitiesStates.LightMothFlow_Show], Changes);
        Assert.True(Helper.LightMoths.Require<Collider>().Enabled);
    }

    [Fact]
    public void TheWispAppearsOutOfSparksAndEndsItsActionOnTheAnimatorsWord()
    {
        Create(Wisp, nameof(WispNPCAppearState), nameof(WispShowState));

        Enter(First);
        Assert.Equal(("", "Arrival", "Start"), (Shown, Emitting, SetOn("Halo", "Start", "End")));
        Expect(after: 0.5f, () => Heard == "WispAppear@Wolf");
        Expect(after: 2, () => Held == "4");
        Assert.Equal(("Body", "Aura Arrival"), (Shown, Emitting));
        // Emerge's Finish mark comes 0.5 s after action 4 starts and releases it; the state itself
        // finishes 1.5 s later.
        Expect(after: 0.5f, () => Held == "");
        Expect(after: 1.5f, () => Finishes is [First]);

        Assert.Equal([First, Second], Changes);
    }

    [Fact]
    public void TheWispDisappearsInAPuffAndStartsOverWhenItIsEnabledAgain()
    {
        Create(Wisp, nameof(WispShowState), nameof(WispNPCDissapearState));
        // The template's hideState is the very state under test, so another is set to make the
        // follow-up visible in Changes.
        Helper.HideState = Resting;
        Enter(First);
        Assert.Equal(("Body", "Aura", true), (Shown, Emitting, Animator.Enabled));
        Host.Step(3);

        Enter(Second);
        Assert.Equal(("Puff", "Aura", "Start"), (Emitting, Sparkling, SetOn("Puff", "Start")));
        Expect(after: 0.35f, () => Held == "7");
        Expect(after: 0.7f, () => Shown == "");
        Assert.Equal("End", SetOn("Halo", "Start", "End"));
        // About 1.05 s have passed, yet a full 3 s are expected from here: enabling the script
        // again restarts its run, and it still finishes once.
        Reenable(Entity.Node.Require<WispNPCDissapearState_Component>());
        Expect(after: 3, () => Finishes is [Second]);

        Assert.Equal([First, Second, Resting], Changes);
    }

    [Theory]
    [InlineData(nameof(WispNPCGreatingsState))]
    [InlineData(nameof(WispNPCAppearState))]
    [InlineData(nameof(WispNPCDissapearState))]
    [InlineData(nameof(WispAppearState))]
    [InlineData(nameof(WispDissapearState))]
    public void AWispWithoutHoldersStillFinishesAndReturnsToItsInitialState(string graph)
    {
        // An empty template leaves out the helper, renderer groups and animator; the fallback is
        // the state marked as initial in Create.
        Create("", graph);

        Enter(First);
        Host.Run(5);

        Assert.Equal([First], Finishes);
        Assert.Equal([First, Resting], Changes);
    }

    [Theory]
    [InlineData(nameof(WispNPCFirstDialogState), "Start", "Aura Arrival")]
    [InlineData(nameof(WispNPCDialogState), "End", "Aura")]
    public void ATapOnATalkingWispOpensOneWindowUntilTheWispHides(string graph, string effect, string emitting)
    {
        Host.Write("assets/Localization.csv", "KEY,English\nWISP_HINT,Follow me\nWISP_PRAISE,Well done");
        Host.Spawn("{at: [0, 0, -10], Camera: }");
        Create(Wisp, graph, nameof(WispHideState));
        Ui.OpenWindow(WindowId.GameHUD);
        Emitters.StartEmitting(clear: false, Named("Arrival"));
        Host.Step(3);

        Enter(First);
        Assert.Equal(("Body", emitting, effect), (Shown, Emitting, SetOn("Halo", "Start", "End")));
        // A tap on a child's collider does not count as a tap on the wisp.
        Assert.Empty(TapOn(Named("Tail")));
        // Two quick taps, and a third while the window is open, still leave one window.
        Assert.Equal(["Follow me"], TapOn(Entity.Node, times: 2));
        Assert.Single(TapOn(Entity.Node));

        Ui.CloseWindow(Ui.OpenedWindows[^1]);
        // LocKey is read anew for a tap, so a change shows in the next window.
        Helper.LocKey = "WISP_PRAISE";
        Assert.Equal(["Well done"], TapOn(Entity.Node));

        Ui.CloseWindow(Ui.OpenedWindows[^1]);
        Helper.LocKey = "";
        Assert.Equal([""], TapOn(Entity.Node));

        Ui.CloseWindow(Ui.OpenedWindows[^1]);
        Emitters.StartEmitting(clear: false, Named("Beacon"));
        Host.Step(3);
        Enter(Second);
        // Hiding clears Aura and Beacon but leaves Arrival's sparks, just as it leaves Tail's
        // collider on.
        Assert.Equal(("", "Arrival", false), (Shown, Sparkling, Animator.Enabled));
        Assert.Equal("Tail", SwitchedOn<Collider>());
        Assert.Empty(TapOn(Entity.Node));
        Assert.Empty(Finishes);
    }

    /// <summary>
    /// The message needs a single open window both when asked for and when due. Going from 2 to 1
    /// comes too late to save it, and going from 1 to 2 drops it while it waits.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 2, false)]
    public void AMessageIsDroppedIfASecondWindowIsOpenWhenItIsAskedForOrDue(int windowsNow, int windowsThen, bool isShown)
    {
        Host.Write("assets/Localization.csv", "KEY,English\nWISP_HINT,Follow me");
        Create(Wisp, nameof(WispHideState));
        Ui.OpenWindow(WindowId.GameHUD);
        if (windowsNow == 2) Ui.OpenWindow(WindowId.LoadingCircle);

        GraphActWispWndShow.In(Container, "WISP_HINT");
        if (windowsThen > windowsNow) Ui.OpenWindow(WindowId.LoadingCircle);
        if (windowsThen < windowsNow) Ui.CloseWindow(Ui.OpenedWindows[^1]);
        Assert.Equal(windowsThen, Ui.OpenedWindowsCnt);
        Host.Run(1);

        Assert.Equal(isShown, Ui.OpenedWindows.Any(window => window.WindowId == WindowId.WispScreen));
    }

    /// <summary>The texts of the wisp windows that are open a moment later.</summary>
    private List<string> TapOn(SceneNode node, int times = 1)
    {
        for (var i = 0; i < times; i++) Host.Tap(Camera.Main!.WorldToScreenPoint(node.Position).AsVector2());
        // The window opens with a delay, so a second passes before counting.
        Host.Run(1);
        var windows = Ui.OpenedWindows.Where(window => window.WindowId == WindowId.WispScreen);
        return [.. windows.Select(window => window.Node.Require<Text>().Value)];
    }
}
