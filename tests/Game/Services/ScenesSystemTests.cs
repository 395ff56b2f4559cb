/*
 * Drives ScenesSystemController through scene changes and compares one list of events, in order,
 * with what is expected. The test class itself serves as the controller's scene name source and as
 * the device's shader warmer, so warming lands in the same list as the controller's events, the
 * scene loads and the results of the subscription. ChangeScene returns an observable that does
 * nothing until Subscribe; the tests then step three frames to let the change finish.
 */
using R3;
using Zarn.ScenesSystem;

namespace Zarn.Tests.Services;

public sealed class ScenesSystemTests : ServiceTest, ISceneManager, IShaderWarmer
{
    private readonly List<string> _events = [];
    private readonly ScenesSystemController _scenes;

    public ScenesSystemTests()
    {
        Host.Write("scenes/Empty.yaml", "children: []");
        Host.Write("scenes/Hub.yaml", "children: [{name: Tree}]");
        // Only LOC_Hub has a shader collection, and LOC_Cliffs has no row, which the test of
        // missing rows relies on.
        Host.Write("assets/Scenes.yaml", """
            kind: ScenesModelKeeper
            locationModels:
              - {sceneId: Empty, scene: Empty}
              - {sceneId: LOC_Hub, scene: Hub, shaderVariantCollection: {}}
              - {sceneId: LOC_Swamp, scene: Hub}
            """);
        _scenes = new SceneNode().Add<ScenesSystemController>();
        // The controller must outlive the scenes that it replaces, or the first load would remove
        // it in the middle of a change.
        _scenes.Node.KeepAcrossScenes();
        (_scenes.ScenesModelKeeper, _scenes.SceneNameManager) = (Assets.Load<ScenesModelKeeper>("Scenes")!, this);
        // The active scene's name is recorded to show that this event comes before the empty scene
        // is loaded.
        _scenes.SceneStartLoading += id => _events.Add($"start {id} in '{Scenes.ActiveName}'");
        _scenes.SceneEndLoading += id => _events.Add($"end {id}");
        Scenes.Loaded += _events.Add;
        Host.World.SetDevice<IShaderWarmer>(this);
    }

    string ISceneManager.GetSceneName(SceneModel model) => model.Scene;

    void IShaderWarmer.WarmUpShaders() => _events.Add("warm");

    [Fact]
    public void EveryChangePassesThroughTheEmptySceneAndCannotBeCancelled()
    {
        var change = _scenes.ChangeScene(SceneId.LOC_Hub);
        Host.Step(3);
        Assert.Empty(_events);
        Assert.Equal("Can't find scene id", Assert.Throws<InvalidOperationException>(() => _scenes.GetCurrentSneneId()).Message);

        Subscribe(change);
        Host.Step(3);
        // Subscribing again starts a second change. Disposing at once silences "value" and
        // "completed", yet the scenes still load to the end; "warm" is absent because the
        // collection was warmed the first time.
        Subscribe(change).Dispose();
        Host.Step(3);

        string[] first = ["start LOC_Hub in ''", "Empty", "Hub", "warm", "end LOC_Hub", "value", "completed"];
        Assert.Equal([.. first, "start LOC_Hub in 'Hub'", "Empty", "Hub", "end LOC_Hub"], _events);
        Assert.Equal(SceneId.LOC_Hub, _scenes.GetCurrentSneneId());
    }

    /// <summary>
    /// The first case finds the empty scene but not the target; the second fails on the empty scene
    /// itself, whose undefined id prints as 77. Both complete without a value and without a start
    /// event.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Empty, "Can't find model with id LOC_Cliffs")]
    [InlineData((SceneId)77, "Can't find Empty Scene model with id 77")]
    public void AMissingRowOnlyLogsAndEndsTheLoadedState(SceneId empty, string error)
    {
        _scenes.LocationFullyLoaded += _ => _events.Add($"loaded {_scenes.IsCurrentLocationFullyLoaded}");
        _scenes.OnLocationFullyLoaded(SceneId.LOC_Hub);
        _scenes.EmptySceneId = empty;

        Subscribe(_scenes.ChangeScene(SceneId.LOC_Cliffs));
        Host.Step(3);

        Assert.Equal(["loaded True", "completed"], _events);
        Assert.Equal([error], Errors);
        Assert.False(_scenes.IsCurrentLocationFullyLoaded);
    }

    [Fact]
    public void EveryListenerHearsWhenOneBeforeItThrows()
    {
        Host.ToleratesExceptions = true;
        // The constructor's listener is registered ahead of this one, so for the start event the
        // test shows that the change goes on after the throw. The other three events have a
        // recording listener behind the throwing one.
        _scenes.SceneStartLoading += _ => throw new InvalidOperationException("start");
        _scenes.SceneEndLoading += _ => throw new InvalidOperationException("end");
        _scenes.SceneInited += _ => throw new InvalidOperationException("inited");
        _scenes.LocationFullyLoaded += _ => throw new InvalidOperationException("loaded");
        _scenes.SceneEndLoading += id => _events.Add($"end heard {id}");
        _scenes.SceneInited += id => _events.Add($"inited {id}");
        _scenes.LocationFullyLoaded += id => _events.Add($"loaded {id}");

        Subscribe(_scenes.ChangeScene(SceneId.LOC_Hub));
        Host.Step(3);
        _scenes.SceneLoaded(SceneId.LOC_Hub);
        _scenes.OnLocationFullyLoaded(SceneId.LOC_Hub);

        string[] heard = ["start LOC_Hub in ''", "Empty", "Hub", "warm", "end LOC_Hub", "end heard LOC_Hub", "value", "completed"];
        Assert.Equal([.. heard, "inited LOC_Hub", "loaded LOC_Hub"], _events);
        // A logged exception reads "type: message", and the part after the first colon names the
        // event that threw.
        Assert.Equal(["start", "end", "inited", "loaded"], Host.Logged(LogLevel.Exception).Select(line => line.Split(": ")[1]));
    }

    private IDisposable Subscribe(Observable<Unit> change) => change.Subscribe(_ => _events.Add("value"), _ => _events.Add("completed"));
}
