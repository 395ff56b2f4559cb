/*
 * Tests the hint shown at an entity: its bubble, glow and collider, and the progress bar inside
 * the bubble. The constructor writes the Bubble template, defines a Bush that refers to it and
 * spawns one, whose hint controller the tests drive. Visibility is checked after stepping the
 * host, since it is updated frame by frame, whereas the bar's values are read directly after the
 * calls that set them.
 */
using Zarn.EntitySystem;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tests.Entities;

public sealed class HintTests : IDisposable
{
    private readonly InputWorld _world = new();
    private readonly HintComponentController _hint;

    public HintTests()
    {
        // Written before the Bush is defined, because the Bush's hintPrefab refers to this
        // template by name.
        _world.Host.Write("assets/Bubble.yaml", """
            HintController: {}
            BasicHintView: {hintIcon: Hand, hintSlider: Bar, cavasGroup: Bar, hintRenderers: [Hand]}
            children: [{name: Hand, SpriteRenderer: {}}, {name: Bar, Slider: {}, CanvasGroup: {}}]
            """);
        _world.Define("{entityId: Bush}", """
            SphereCollider: {}
            Highlighter: {}
            HintComponentController: {hintPrefab: {template: Bubble}, hintVisibilityRadius: 3}
            """);
        // Spawned at the origin, so a character's x coordinate is also its distance from the hint.
        _hint = _world.Spawn(EntityIDs.Bush).Node.Require<HintComponentController>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void GlowColliderAndBubbleFollowTheCharactersReach()
    {
        var companion = _hint.Get<Highlighter>()!.Companion = new SceneNode();
        _hint.ActivateHint(EntityInteractionType.Tap, 1, 0);
        ExpectAll(true);

        // The radius is 3 and inclusive: 3.1 switches everything off, exactly 3 switches it on
        // again. Before a character is set, the hint counts as within reach.
        var character = _world.CurrentCharTransform = new SceneNode { Position = new(3.1f, 0, 0) };
        ExpectAll(false);

        character.Position = new(3, 0, 0);
        ExpectAll(true);

        // Destroyed while lit, so the highlighter has to take itself off the keeper's list.
        _hint.Node.DestroyNow();
        Assert.Empty(_hint.HighlightersKeeper.Highlighters);

        void ExpectAll(bool isOn)
        {
            _world.Host.Step();
            Assert.Equal(isOn, _hint.Get<Collider>()!.Enabled);
            Assert.Equal(isOn, _hint.Get<Highlighter>()!.IsLit);
            Assert.Equal(isOn, companion.IsActive);
            Assert.Equal(isOn, _hint.Node.GetInChildren<SpriteRenderer>()!.Enabled);
            Assert.Equal(isOn ? 1 : 0, _hint.HighlightersKeeper.Highlighters.Count);
        }
    }

    [Fact]
    public void ActivatingTwiceLeavesNoBubbleBehind()
    {
        _hint.ActivateHint(EntityInteractionType.Tap, 1, 0);
        // The second call comes before a frame has passed and must replace the first bubble, not
        // add another.
        _hint.ActivateHint(EntityInteractionType.Swipe, 1, 0);
        _world.Host.Step();
        Assert.Equal(EntityInteractionType.Swipe, Assert.Single(_hint.Node.Children).Require<HintController>().InteractionType);

        _hint.DeactivateHint();
        _world.Host.Step();
        Assert.Empty(_hint.Node.Children);
    }

    [Theory]
    [InlineData(EntityInteractionType.Tap, null, null)]
    [InlineData(EntityInteractionType.Swipe, null, null)]
    [InlineData(EntityInteractionType.Taps, 5f, 3f)]
    [InlineData(EntityInteractionType.Swipes, 5f, 3f)]
    [InlineData(EntityInteractionType.TapHold, 2f, 1.5f)]
    [InlineData(EntityInteractionType.DragNonform, 2f, 1.5f)]
    public void TheBarShowsCountsOrSecondsAsTheGestureNeeds(EntityInteractionType type, float? maximum, float? value)
    {
        // Repeated gestures use the counts, 3 of 5. Held ones use seconds, where the maximum of
        // 2.9 is cut to 2 while the value keeps its fraction, 1.5. Single gestures have no bar to
        // find, so both values are null.
        _hint.ActivateHint(type, 5, 2.9f);
        _hint.SetCurrentCounts(3, 1.5f);

        var bar = _hint.Node.GetInChildren<Slider>();
        Assert.Equal((maximum, value), (bar?.MaxValue, bar?.Value));
    }
}
