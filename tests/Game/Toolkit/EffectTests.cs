/*
 * Plays PrefabFX effects and resolves PrefabRef placeholders in a headless host that loads YAML
 * assets and moves game time by hand. The effect tests run to just before the expected end, then
 * past it, and compare a running count of FinishedPlaying with what is due. The placeholder tests
 * spawn a tree and inspect the nodes that took the placeholders' places.
 */
using Zarn.Engine.ObjectPool;
using Zarn.Engine.PrefabUtils;
using Zarn.Engine;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Toolkit;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });
    private int _finishes;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEffectWaitsForItsLastParticleAndThenGoesBackToItsPoolToBePlayedAgain()
    {
        // The burst's particles live 1 s although the system's duration is 0.1 s, so the effect
        // still plays at 0.5 s and is done at 1.5 s.
        _host.Write("assets/Puff.yaml", """
            PrefabFX: {}
            children: [{ParticleSystem: {autoPlay: false, loop: false, duration: 0.1, rate: 0, burst: 3, lifetime: 1}}]
            """);
        var pool = new PoolManager();
        var effect = pool.Pop(Assets.Load<PrefabFX>("Puff"), Vector3.Zero, null, activate: true)!;
        effect.FinishedPlaying += _ => _finishes++;

        for (var round = 1; round <= 2; round++)
        {
            effect.Play(pool);
            _host.Run(0.5f);
            Assert.IsType<ParticleSystem>(Assert.Single(effect.PlayingObjects));

            _host.Run(1);
            Assert.Equal((round, "PoolHeap"), (_finishes, effect.Node.Parent?.Name));
            // Popping by node reaches the same pooled object as popping by component, and takes it
            // out of the heap for the second round.
            Assert.Same(effect.Node, pool.Pop(Assets.Load<SceneNode>("Puff"))!.Instance);
        }
    }

    [Theory]
    [InlineData("length", 1)]
    [InlineData("loop", 0)]
    public void AnAnimatorFinishesWithItsStateButALoopOnlyWhenStopped(string timing, int finishesByItself)
    {
        // At speed 2 a clip of length 2 takes 1 s: unfinished at 0.8 s, over at 1.3 s. The loop
        // gets its one finish from Stop, while Stop after a natural finish adds none.
        var effect = _host.Spawn($$"""
            PrefabFX: {}
            Animator: {controller: {clips: {Idle: { {{timing}}: 2} }, states: {Idle: Idle} } }
            """).Require<PrefabFX>();
        effect.FinishedPlaying += _ => _finishes++;

        effect.Play(speedFactor: 2);
        _host.Run(0.8f);
        Assert.Equal(0, _finishes);

        _host.Run(0.5f);
        Assert.Equal(finishesByItself, _finishes);

        effect.Stop(clear: true);
        Assert.Equal(1, _finishes);
    }

    /// <summary>
    /// The parent stands at 10, so the placeholder's placement gives 10 + 2 = 12 and the template's
    /// gives 10 + 1 = 11. The placeholder's name stays and the template's scale of 5 is dropped in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 90)]
    [InlineData(true, 11, 30)]
    public void APlaceholderIsReplacedByItsTemplate(bool usePrefabPosition, float x, float yaw)
    {
        _host.Write("assets/Stone.yaml", "{at: [1, 0, 0], turn: 30, scale: 5, Line: {}}");

        var root = _host.Spawn($$"""
            at: [10, 0, 0]
            children:
              - {name: Spot, at: [2, 0, 0], turn: 90, PrefabRef: {prefab: {template: Stone}, usePrefabPosition: {{usePrefabPosition}} } }
            """);

        var stone = Assert.Single(root.Children).Require<Line>().Node;
        Assert.Equal(("Spot", x, Vector3.One), (stone.Name, stone.Position.X, stone.LocalScale));
        Assert.Equal(yaw, stone.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void OnACanvasTheInstanceTakesThePlaceholdersRectangle()
    {
        _host.Write("assets/Badge.yaml", "UiRect: {size: 10}");

        var canvas = _host.Spawn("""
            Canvas: {}
            UiRect: {}
            children: [{UiRect: {anchor: TopLeft, position: [30, -40], size: [80, 60]}, PrefabRef: {prefab: {template: Badge}}}]
            """);

        var rect = Assert.Single(canvas.Children).Require<UiRect>();
        Assert.False(rect.Node.TryGet<PrefabRef>(out _));
        Assert.Equal([Vector2.UnitY, new(30, -40), new Vector2(80, 60)], [rect.AnchorMin, rect.AnchoredPosition, rect.SizeDelta]);
    }

    [Fact]
    public void ALookUpResolvesASleepingPlaceholderAndAnEmptyOneIsReported()
    {
        _host.Write("assets/Stone.yaml", "Line: {}");
        var root = _host.Spawn("""
            name: Glade
            children: [{name: Empty, PrefabRef: {}}, {name: Spot, active: false, PrefabRef: {prefab: {template: Stone}}}]
            """);

        // Spot is inactive, yet the look-up has to return the Line that replaces it. The empty
        // placeholder leaves no child behind, just the error.
        var found = PrefabRef.FindComponentInChildren<Line>(root);

        Assert.Same(Assert.Single(root.Children), found?.Node);
        Assert.Equal(["Glade/Empty : can't create instance!"], _host.Logged(LogLevel.Error));
    }
}
