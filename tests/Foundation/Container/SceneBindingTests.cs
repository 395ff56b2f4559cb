/*
 * Checks how nodes are found by path and how resources, scene components and spawned objects are
 * bound to a container. The finder tests search one small tree and compare the path found or the
 * exact error message. The binding tests use Lamp, which logs its injection and its creation, so
 * the order of the log shows when each took place.
 */
using EngineDI;
using EngineDI.Finders;
using EngineDI.SceneObjectBinding;

namespace Zarn.Tests;

public sealed class SceneBindingTests : IDisposable
{
    /// <summary>
    /// The inactive child comes first, so a mask that did not skip it would return Asleep instead
    /// of Awake.
    /// </summary>
    private const string Tree = """
        name: Home
        children:
          - name: Room
            children: [{name: Asleep, active: false}, {name: Awake}]
        """;

    private readonly HeadlessHost _host = new(typeof(SceneBindingTests));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A path without a leading slash may start at any depth, one with it starts at a root. A named
    /// step also matches inactive nodes, whereas "*" takes the first active child.
    /// </summary>
    [Theory]
    [InlineData("Room/Asleep", "Home/Room/Asleep")]
    [InlineData("Asleep", "Home/Room/Asleep")]
    [InlineData("/Home/*/*", "Home/Room/Awake")]
    public void PathsFindInactiveNodesButTheMaskSkipsThem(string path, string found)
    {
        _host.Spawn(Tree);

        Assert.Equal(found, new MaskFinder().Find(path).Path);
    }

    /// <summary>
    /// Empty steps make the whole path invalid, and a mask cannot be the first step. "/Room" fails
    /// because Room is no root, "room" because case counts, and ".." because it is taken as a plain
    /// name and not as the parent.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid path: ")]
    [InlineData("/", "Invalid path: /")]
    [InlineData("Home//Room", "Invalid path: Home//Room")]
    [InlineData("Home/", "Invalid path: Home/")]
    [InlineData("/*/Room", "Path can't start with symbol \"*\"!")]
    [InlineData("/Room", "Can't find game object \"/Room\"")]
    [InlineData("room/Awake", "Can't find game object \"room\"")]
    [InlineData("Room/..", "Can't find game object \"/Home/Room/..\"")]
    public void ABadPathSaysWhatIsWrong(string path, string message)
    {
        _host.Spawn(Tree);

        Assert.Equal(message, Assert.Throws<ContainerException>(() => new MaskFinder().Find(path)).Message);
    }

    [Fact]
    public void ASearchFromANodeGoesOnlyDownFromIt()
    {
        var (home, finder) = (_host.Spawn(Tree), new MaskFinder());

        Assert.Equal("Home/Room/Awake", finder.Find("Room/*", home).Path);
        // Awake is a grandchild of home, and from a given node the first step must be a direct
        // child, unlike in a search of the whole scene.
        Assert.Equal("Can't find game object \"/Home/Awake\"", Assert.Throws<ContainerException>(() => finder.Find("Awake", home)).Message);
        Assert.Equal(
            "Remove first '/' to search from definite object",
            Assert.Throws<ContainerException>(() => finder.Find("/Room", home)).Message);
    }

    [Fact]
    public void TheDefaultFinderMissesInactiveNodes()
    {
        _host.Spawn(Tree);

        Assert.Equal("Awake", new DefaultFinder().Find("Room/Awake").Name);
        Assert.Throws<ContainerException>(() => new DefaultFinder().Find("Asleep"));
    }

    [Fact]
    public void AResourceIsCopiedAndBuiltUpOnceAndAMissingOneIsReportedOnce()
    {
        _host.Write("assets/Lamp.yaml", "Lamp: {}");
        // The copy is registered under IDependent alone, so asking for Lamp reaches the missing
        // resource.
        var container = new Container().RegisterInstance("dim").RegisterResource<IDependent, Lamp>("Lamp").RegisterResource<Lamp>("Lost");

        var lamp = container.Resolve<IDependent>();

        Assert.NotSame(Assets.Load<Lamp>("Lamp"), lamp);
        Assert.Same(lamp, container.Resolve<IDependent>());
        Assert.Null(container.Resolve<Lamp>());
        Assert.Null(container.Resolve<Lamp>());
        // The copy is created first and injected afterwards. The second request for the missing
        // lamp gives null again without another log entry.
        Assert.Equal(["created", "injected dim", "Can't load resource 'Lost'"], _host.Logged());
    }

    [Fact]
    public void AComponentIsKeptWhileItLivesAndThenFoundAgain()
    {
        var container = new Container().RegisterSceneObject<IDependent>("Desk").RegisterSceneObject<SceneNode>("Desk");
        var first = new SceneNode("Desk").Add<Lamp>();
        Assert.Same(first, container.Resolve<IDependent>());

        // The component found first is remembered, so neither its new name nor another node called
        // Desk changes the result.
        first.Node.Name = "Renamed";
        var desk = new SceneNode("Desk");
        Assert.Same(first, container.Resolve<IDependent>());

        // Once the remembered component is destroyed, the name is searched again. It leads to the
        // new desk, which has no lamp yet, and then even TryResolve throws.
        first.Node.DestroyNow();
        Assert.Equal(
            "Can't find component \"EngineDI.IDependent\" of game object \"Desk\"",
            Assert.Throws<ContainerException>(() => container.TryResolve<IDependent>()).Message);
        Assert.Same(desk.Add<Lamp>(), container.Resolve<IDependent>());
        Assert.Same(desk, container.Resolve<SceneNode>());
    }

    [Fact]
    public void ASceneObjectIsBuiltUpOnceBeforeItsOwnCreationCode()
    {
        // The builder must exist before the lamp is spawned, as the lamp is not given a container
        // and has to find it.
        new SceneObjectBuilder().RegisterInstance("bright");

        // The lamp was built up while spawning, so this further call adds no second injection to
        // the log.
        _host.Spawn("Lamp: {}").Require<Lamp>().BuildUp();

        Assert.Equal(["injected bright", "created"], _host.Logged());
    }

    public sealed class Lamp : SceneObject, IDependent
    {
        [Dependency] public string? Bulb { get; set; }

        public void OnInjected() => Log.Info($"injected {Bulb}");

        protected override void OnCreated()
        {
            base.OnCreated();
            // Logged after the base call, so an injection made during creation shows up ahead of
            // it.
            Log.Info("created");
        }
    }
}
