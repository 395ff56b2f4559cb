/*
 * Follows an entity controller through its states: entering them, starting them, queueing
 * requests, and saving and restoring the result. The constructor defines a Wolf whose states cover
 * a quiet script, a counting script, no script and a script that throws. It also records each
 * reported change and start in one shared list, so tests can assert the exact order of events.
 * Entering a state and starting it are separate steps: a change takes effect within the call,
 * whereas an immediate start is only scheduled and needs further frames. The small GraphHost
 * classes at the end are the scripts that the definitions name.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Controllers;
using Zarn.Graphs;
using static Zarn.EntitySystem.States.EntitiesStates;

namespace Zarn.Tests.Entities;

public sealed class EntityStateTests : IDisposable
{
    private readonly EntityWorld _world = new();
    private readonly List<string> _heard = [];

    public EntityStateTests()
    {
        // The third item of a state marks it as initial, so a Wolf begins in Show although Hide is
        // listed first. With dontSerialize, the energy component is left out of saved models.
        _world.Define("""
            {entityId: Wolf, components: [{kind: EnergyComponent, energy: 7, dontSerialize: true}, {kind: WaypointAnchorComponent}],
             states: [[Hide, QuietState], [Show, CountingState, true], [Hit], [Hunting, BrokenState]]}
            """);
        // Subscribed before a test adds its own handlers, so a change is recorded before such a
        // handler reacts to it.
        _world.Entities.EntityStateChanged += (_, state) => _heard.Add($"changed {state}");
        _world.Entities.EntityStateStartExecution += (_, state) => _heard.Add($"started {state}");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnEntityIsSpawnedChangesStateAndComesBackFromItsSavedModel()
    {
        var wolf = _world.Spawn(EntityIDs.Wolf, new(1, 0, 2));
        var first = Assert.IsType<CountingState>(wolf.CurrentStateScript);
        _world.Host.Step(3);
        // The script exists from the spawn on, but frames alone do not start it.
        Assert.Equal(0, first.Starts);

        wolf.SetStateScript(Wolf_Hide);
        _world.Host.Step();
        Assert.False(first.IsAlive());

        wolf.Node.Position = new(4, 0, 5);
        // The start is still pending when the model is saved two lines on, so the request must
        // survive the save and be carried out by the restored entity.
        wolf.SetStateScript(Wolf_Show, isImmediate: true);
        wolf.SetStatus(EntityStatus.Collectable);
        var saved = _world.GetEntity(wolf.BaseModel.EntitiyGuid)!.PrepareForSave();
        // The saved model has its own component list: energy is missing there, while the live
        // entity keeps both.
        Assert.IsType<WaypointAnchorComponent>(Assert.Single(saved.DataModel.Components));
        Assert.Equal(2, wolf.BaseModel.DataModel.Components.Count);

        wolf.Kill();
        _world.Host.Step(2);
        Assert.Null(_world.GetEntity(saved.EntitiyGuid));

        var restored = _world.Entities.SpawnSerializedEntity(saved)!;
        Assert.Equal((new Vector3(4, 0, 5), _world.LocationEntitiesRoot.Node), (restored.Node.Position, restored.Node.Parent));
        Assert.Equal(EntityStatus.Collectable, restored.BaseModel.CurrentStatus);
        // Energy was not saved, so it is supplied again from the definition, behind the saved
        // component and with the defined value of 7.
        Assert.Equal(7, Assert.IsType<EnergyComponent>(restored.BaseModel.DataModel.Components[1]).Energy);
        Assert.True(restored is { IsInitialized: true, HasRuntimeInitialization: true });

        _world.Host.Step(2);
        Assert.Equal(1, Assert.IsType<CountingState>(restored.CurrentStateScript).Starts);
        // The flag is cleared once the start has happened; otherwise a later save would carry the
        // request again.
        Assert.False(_world.GetEntity(saved.EntitiyGuid)!.RunStateImmediate);
    }

    [Fact]
    public void ARequestMadeDuringAChangeWaitsForIt()
    {
        var wolf = SpawnWolf();
        _world.Entities.EntityStateChanged += (_, state) =>
        {
            // The request comes while Hide is still being entered, so it is queued. Hide's
            // callback runs before Show is reported, and the state check keeps the handler from
            // reacting to its own request.
            if (state == Wolf_Hide) wolf.SetStateScript(Wolf_Show, onComplete: () => _heard.Add("second done"));
        };

        wolf.SetStateScript(Wolf_Hide, onComplete: () => _heard.Add("first done"));

        Assert.Equal(["changed Wolf_Hide", "first done", "changed Wolf_Show", "second done"], _heard);
        _world.Host.Step();
        Assert.Same(wolf.CurrentStateScript, Assert.Single(wolf.Node.GetAll<GraphHost>()));
    }

    [Fact]
    public void TheSameStateIsReportedAgainAndKeepsItsScript()
    {
        var wolf = SpawnWolf();
        var script = wolf.CurrentStateScript;

        wolf.SetStateScript(Wolf_Show, isImmediate: true);
        _world.Host.Step(2);

        Assert.Equal(["changed Wolf_Show", "started Wolf_Show"], _heard);
        Assert.Same(script, wolf.CurrentStateScript);
    }

    [Fact]
    public void ScheduledStartsComeAtTheEndOfTheNextFrameAndStartTheStateOfThatTime()
    {
        var wolf = SpawnWolf();
        // Posting makes both requests fall inside a frame. That step must start nothing; the next
        // one runs both scheduled starts, and each starts whatever state is current by then, so
        // Hide is started twice and Show not at all.
        MainThread.Post(() =>
        {
            wolf.SetStateScript(Wolf_Show, isImmediate: true);
            wolf.SetStateScript(Wolf_Hide, isImmediate: true);
            _heard.Clear();
        });

        _world.Host.Step();
        Assert.Empty(_heard);
        _world.Host.Step();
        Assert.Equal(["started Wolf_Hide", "started Wolf_Hide"], _heard);
    }

    [Fact]
    public void AStateWithoutAScriptIsEnteredButCannotStart()
    {
        var wolf = SpawnWolf();

        wolf.SetStateScript(Wolf_Hit, isImmediate: true);
        _world.Host.Step(2);
        // The scheduled start and this direct call together leave a single error and no started
        // event.
        wolf.StartCurrentStateExecution();

        Assert.Equal(["changed Wolf_Hit"], _heard);
        Assert.False(wolf.BaseModel.RunStateImmediate);
        Assert.Equal(
            ["[BaseEntityController]: Can't find current state in entity: Wolf type Generic"],
            _world.Host.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData("listener")]
    [InlineData("script")]
    [InlineData("callback")]
    public void AFailureReachesTheCallerAndDoesNotHoldUpWaitingRequests(string failing)
    {
        var wolf = SpawnWolf();
        _world.Entities.EntityStateChanged += (_, state) =>
        {
            // Without this return, the Show request below would trigger itself without end.
            if (state == Wolf_Show) return;

            wolf.SetStateScript(Wolf_Show);
            if (failing == "listener") throw new InvalidOperationException();
        };

        Assert.Throws<InvalidOperationException>(() => wolf.SetStateScript(failing == "script" ? Wolf_Hunting : Wolf_Hide, onComplete: () =>
        {
            if (failing == "callback") throw new InvalidOperationException();
        }));

        // The exception reaches the caller with its own type, yet the change flag is reset and the
        // queue is drained, so the controller still accepts requests.
        Assert.True(wolf is { IsCurrentlyChangeState: false, HasSetStateActions: false, BaseModel.CurrentState: Wolf_Show });
    }

    [Theory]
    [InlineData("[[Hid, QuietState], [Show]]", "[BaseEntityController]: Force selected first state for entity Frog is Frog_Hid")]
    [InlineData("[]", "Frog don't have first state!")]
    public void AKindWithoutAnInitialStateStillSpawns(string states, string warning)
    {
        _world.Define($"{{entityId: Frog, states: {states}}}");

        Assert.True(_world.Spawn(EntityIDs.Frog).HasRuntimeInitialization);
        Assert.Equal([warning], _world.Host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void AnEntityThatItsOwnStateKillsStaysOutOfTheCache()
    {
        var wolf = SpawnWolf();
        wolf.StartStateExecution += wolf.Kill;

        wolf.StartCurrentStateExecution();
        // The world's cache adds a model whose guid it does not hold, so a dead entity that
        // registered itself again on this change would reappear.
        wolf.SetStateScript(Wolf_Hide);

        Assert.Null(_world.GetEntity(wolf.BaseModel.EntitiyGuid));
    }

    /// <summary>
    /// Spawning already reports the initial state; clearing the list lets tests compare only what
    /// they cause themselves.
    /// </summary>
    private BaseEntityController SpawnWolf()
    {
        var wolf = _world.Spawn(EntityIDs.Wolf);
        _heard.Clear();
        return wolf;
    }
}

public sealed class QuietState : GraphHost;

public sealed class CountingState : GraphHost
{
    public int Starts { get; private set; }

    /// <summary>
    /// Counts starts, not creation or entry. The script must sit on the node of an entity
    /// controller, because Require looks for one there.
    /// </summary>
    protected override void OnCreate() => Node.Require<BaseEntityController>().StartStateExecution += () => Starts++;
}

public sealed class BrokenState : GraphHost
{
    protected override void OnCreate() => throw new InvalidOperationException();
}
