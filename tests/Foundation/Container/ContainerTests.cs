/*
 * Checks how the container registers, resolves and builds up objects, where building up means
 * filling the properties marked as dependencies and then calling OnInjected. The small classes at
 * the end are the objects it works on: they count or log what happens to them, and some fail on
 * purpose. Each test has its own container and host, but the stack of open build-ups is static and
 * outlives a test.
 */
using EngineDI;

namespace Zarn.Tests;

public sealed class ContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new(typeof(ContainerTests));
    private readonly Container _container = new();

    public interface IService;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NamesKeepRegistrationsApartAndTheLastOfANameWins()
    {
        // The second nameless text replaces the first, while the named one stands apart. Names are
        // case-sensitive, so "N" finds nothing.
        _container.RegisterInstance("old").RegisterInstance("plain").RegisterInstance("named", "n");

        Assert.Equal(("plain", "named"), (_container.Resolve<string>(), _container.Resolve<string>("n")));
        Assert.Null(_container.TryResolve<string>("N"));
        Assert.False(_container.IsRegistered<string>(""));
        Assert.Equal(
            "Can't resolve type System.String registered with name \"\"",
            Assert.Throws<ContainerException>(() => _container.Resolve<string>("")).Message);
    }

    [Fact]
    public void EachKindOfRegistrationBuildsUpAsOftenAsItPromises()
    {
        // An instance handed in is not built up, a type is created and built up on each resolve,
        // and a singleton only on the first.
        _container.RegisterInstance(new Service(), "given").RegisterType<Service>("fresh").RegisterSingleton<Service>();
        // The factory returns the Service singleton, which was built up once already. This
        // registration builds it up again on its first resolve, hence the 2 at the end.
        _container.RegisterSingleton<IService>(() => _container.Resolve<Service>());

        Assert.Equal(0, _container.Resolve<Service>("given").Injections);
        Assert.Equal(1, _container.Resolve<Service>("fresh").Injections);
        Assert.NotSame(_container.Resolve<Service>("fresh"), _container.Resolve<Service>("fresh"));

        var singleton = _container.Resolve<Service>();
        Assert.Equal(1, _container.Resolve<Service>().Injections);
        Assert.Same(singleton, _container.Resolve<IService>());
        Assert.Same(singleton, _container.Resolve<IService>());
        Assert.Equal(2, singleton.Injections);
    }

    [Fact]
    public void SingletonsMayNeedEachOtherAndAreInitialisedAfterTheOutermostBuildUp()
    {
        // Each needs the other, so the hen must be known to the container before its own
        // properties are filled, or resolving the egg would ask for a hen without end.
        var hen = _container.RegisterSingleton<Hen>().RegisterSingleton<Egg>().Resolve<Hen>();

        Assert.Same(hen, hen.Egg.Hen);
        // The egg is completed inside the hen's build-up, yet its Initialize waits until the
        // outermost build-up is done and so comes after the hen's OnInjected.
        Assert.Equal(["hen injected", "egg initialised"], _host.Logged());
    }

    [Fact]
    public void AFailedDependencyIsLoggedAndClearedAndTheRestAreStillSet()
    {
        // Service is registered under its own type only, so a request for IService fails.
        _container.RegisterInstance(new Service()).RegisterType<Broken>().RegisterInstance("plain").RegisterInstance("named", "n");
        var needy = new Needy();

        _container.BuildUp(needy);

        // The two failed properties are null, the others are filled, the inherited one included,
        // and OnInjected still runs once.
        Assert.Equal((null, null, "named", "plain", 1), (needy.Missing, needy.Broken, needy.Named, needy.Inherited, needy.Injections));
        Assert.Collection(
            _host.Logged(LogLevel.Error),
            error => Assert.Equal($"Can't resolve type {typeof(IService).FullName} for {typeof(Needy).FullName}.Missing", error),
            error => Assert.StartsWith($"cracked while resolving {typeof(Needy).FullName}.Broken ", error));
    }

    [Fact]
    public void AThrowingSetterReachesTheCallerUnwrappedAndLeavesNoBuildUpOpen()
    {
        // Assert.Throws wants the exact type, so an exception wrapped by reflection would fail
        // here.
        Assert.Throws<NotSupportedException>(() => _container.RegisterInstance("text").BuildUp(new Fussy()));
        // An entry left behind by the failed build-up would be popped without an error, so the
        // exception proves that the stack is empty.
        Assert.Equal("Unexpected state: stack is empty", Assert.Throws<ContainerException>(BuildUpStack.Pop).Message);
    }

    [Fact]
    public void ReenteringABuildUpWarnsWithTheChain()
    {
        var hen = new Hen();
        var isFirst = true;
        _container.RegisterInstance(hen).RegisterSingleton(() =>
        {
            if (!isFirst) return new Egg();

            // Cleared before the nested build-up, which asks for an egg again; otherwise the
            // factory would call itself without end.
            isFirst = false;
            _container.BuildUp(hen);
            return hen.Egg;
        });

        _container.BuildUp(hen);

        var entry = $"Type: {typeof(Hen).FullName}. Property: ";
        // The chain names the property being filled in the outer build-up, then the same type
        // again with no property, since the inner one has not started on any.
        Assert.Equal(["Circular dependency found: ", $"{entry}Egg -> \n{entry}"], _host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void AResourceIsOneBuiltUpCopyAndAMissingOneIsReportedOnce()
    {
        _host.Write("assets/Menu.yaml", "{kind: Menu, dishes: [soup]}");
        _container.RegisterInstance("cook").RegisterResource<Menu>("Menu").RegisterResource<Menu>("Lost", "lost");

        // Changes the resolved copy. The asset loaded below must still hold only the soup, while a
        // second resolve must show the pie.
        _container.Resolve<Menu>().Dishes.Add("pie");

        Assert.Equal(["soup", "pie"], _container.Resolve<Menu>().Dishes);
        Assert.Equal("cook", _container.Resolve<Menu>().Cook);
        Assert.Equal(["soup"], Assets.Load<Menu>("Menu")!.Dishes);
        Assert.Null(_container.Resolve<Menu>("lost"));
        Assert.Null(_container.Resolve<Menu>("lost"));
        Assert.Equal(["Can't load resource 'Lost'"], _host.Logged(LogLevel.Error));
    }

    public class Service : IService, IDependent
    {
        /// <summary>
        /// Counts the build-ups, which is how the tests tell a reused object from one that was
        /// built up again.
        /// </summary>
        public int Injections { get; private set; }

        public void OnInjected() => Injections++;
    }

    public class NeedyBase : Service
    {
        /// <summary>
        /// The private setter belongs to the base class, so the container has to look beyond the
        /// members of Needy itself.
        /// </summary>
        [Dependency] public string? Inherited { get; private set; }
    }

    public sealed class Needy : NeedyBase
    {
        /// <summary>
        /// Starts with a value, so that null afterwards shows it was cleared and not merely
        /// skipped.
        /// </summary>
        [Dependency] public IService? Missing { get; set; } = new Service();
        [Dependency] public Broken? Broken { get; set; }
        [Dependency("n")] public string? Named { get; set; }
    }

    public sealed class Broken
    {
        public Broken() => throw new InvalidOperationException("cracked");
    }

    public sealed class Fussy
    {
        [Dependency] public string Text { set => throw new NotSupportedException(); }
    }

    public sealed class Hen : IDependent
    {
        [Dependency] public Egg Egg { get; set; } = null!;

        public void OnInjected() => Log.Info("hen injected");
    }

    public sealed class Egg : IInitializable
    {
        [Dependency] public Hen Hen { get; set; } = null!;

        public void Initialize() => Log.Info("egg initialised");
    }

    public sealed class Menu : Asset
    {
        public List<string> Dishes { get; set; } = [];

        [Dependency] public string? Cook { get; set; }
    }
}
