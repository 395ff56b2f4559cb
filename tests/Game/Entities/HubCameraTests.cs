/*
 * Checks how drags, wheel turns, open windows and the first cutscene move the hub camera. The
 * constructor builds a scene in which the virtual camera follows the Focus node, so the tests read
 * the view from that node's position. Each test sends gestures through the host, runs it long
 * enough for the tweens to finish, and compares Focus with the home position or a bound of the
 * current zoom level.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Tarvel2.CameraTools;
using Zarn.UI;

namespace Zarn.Tests.Entities;

public sealed class HubCameraTests : IDisposable
{
    private static readonly Vector2 _middle = new(640, 360);
    private static readonly Vector3 _home = new(0, 0, 8);

    private readonly InputWorld _world = new();
    private readonly SceneNode _scene;

    public HubCameraTests()
    {
        _world.Ui.OpenWindow(WindowId.LoaderScreen);
        _world.Define("{entityId: HubCutscene, states: [[Off, QuietState, true], [Active, PlayFirstHubCutsceneState]]}");
        _scene = _world.Place("""
            children:
              - {name: Focus, at: [0, 0, 8]}
              - VirtualCamera: {follow: Focus, distance: 10}
              - tag: MainCamera
                Camera: {}
                CameraBrain: {}
                HubCameraController:
                  defaultPosition: [0, 0, 8]
                  minimalStartMoveDelta: 2
                  invertXMove: true
                  cameraZoomLevels:
                    - {z: 8, x1: 3, x2: -3, y1: -1, y2: 1, moveMultiply: 0.01, moveTweenTime: 0.1}
                    - {z: 2, x1: -1, x2: 1}
              - Entity: {kind: HubCutscene, guid: flight}
                HubFirstCutscene: {followObject: Focus, startPoint: [9, 0, 8], endPoint: [5, 0, 8], tweenSpeed: 1, pauseTimeInSeconds: 1}
            """);
        Host.Step();
    }

    private HeadlessHost Host => _world.Host;

    private Vector3 Focus => _scene.FindChild("Focus")!.Position;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ADragSlidesTheViewWithinBoundsAndItGlidesHomeOnlyOnceTheFingerIsGone()
    {
        Host.Press(_middle);
        Host.Step();
        Host.MoveTo(_middle + new Vector2(100, 300));
        Host.Run(5);
        // The drag of (100, 300) times moveMultiply 0.01 gives (1, 3). Inverting x makes it -1,
        // within the bounds of 3 and -3, and y is cut to its limit of 1.
        Assert.Equal(0, Vector3.Distance(new(-1, 1, 8), Focus), 3);

        // The finger was held for 5, longer than the whole wait that follows, so the return is
        // timed from the release: not yet after 2.8, complete by 3.3.
        Host.Release();
        Host.Run(2.8f);
        Assert.Equal(-1, Focus.X, 3);
        Host.Run(0.5f);
        Assert.Equal(_home, Focus);
    }

    [Fact]
    public void APinchStepsOneLevelTowardsItsPointAndNoFurtherThanTheLast()
    {
        Zoom(-1);
        Assert.Equal(_home, Focus);

        // Two notches find only one further level, at z 2. The wheel turns at x 1200, right of the
        // middle, which takes x to that level's limit of 1.
        Zoom(1);
        Zoom(1);
        Assert.Equal(0, Vector3.Distance(new(1, 0, 2), Focus), 3);

        void Zoom(int notches)
        {
            Host.TurnWheel(new(1200, 360), notches);
            // The pause lets one zoom finish before the next notch arrives.
            Host.Run(0.6f);
        }
    }

    [Fact]
    public void AnOpenWindowKeepsTouchesFromTheView()
    {
        _world.Ui.OpenWindow(WindowId.CharactersScreen);

        Host.Swipe(_middle, _middle * 1.5f);
        Host.TurnWheel(_middle, 1);
        Host.Run(1);

        Assert.Equal(_home, Focus);
    }

    [Fact]
    public void AWindowThatOpensOverAViewAwayFromHomeSendsItHome()
    {
        Host.Press(_middle);
        Host.Step();
        Host.MoveTo(_middle + new Vector2(100, 0));
        Host.Run(0.5f);
        Host.Release();
        Assert.NotEqual(_home, Focus);

        _world.Ui.OpenWindow(WindowId.CharactersScreen);
        // A run of 1 is shorter than the idle wait of over 2.8 seen after a drag, so it must be
        // the window that sends the view home.
        Host.Run(1);
        Assert.Equal(_home, Focus);
    }

    [Fact]
    public void TheFirstFlightIgnoresTouchesEndsAtHomeAndSwitchesItselfOff()
    {
        var flight = _world.Entities.GetEntityOnLocation(EntityIDs.HubCutscene)!;
        flight.SetStateScript(EntitiesStates.HubCutscene_Active);
        Host.Swipe(_middle, _middle * 1.5f);
        Assert.Equal(9, Focus.X);

        // The path from x 9 to 5 takes 4 at a speed of 1, and the pause adds 1. A run of 4
        // therefore still finds the flight under way, and 1.2 more takes it past its end.
        Host.Run(4);
        Assert.InRange(Focus.X, 5.1f, 6);

        Host.Run(1.2f);
        Assert.Equal((_home, EntitiesStates.HubCutscene_Off), (Focus, flight.BaseModel.CurrentState));
        // The swipe that was ignored during the flight now moves the view, which shows that
        // touches are heard again.
        Host.Swipe(_middle, _middle * 1.5f);
        Assert.False(_scene.GetInChildren<HubCameraController>()!.IsDefaultPosition);
    }
}
