/*
 * Runs a hint for the entity on the same node. ActivateHint stores the gesture and its limits and
 * builds a fresh HintController bubble; from then on OnLateUpdate measures the distance to the
 * character and passes the result to SetHintVisible, which sets the collider, the glow and the
 * bubble. Progress goes straight to the bubble through SetCurrentCounts. DeactivateHint stops the
 * distance check and removes the bubble. While the glow is lit, this object is also listed in the
 * shared HighlightersKeeper.
 */
using Zarn.Tarvel2.UI;

namespace Zarn.Tarvel2.Controllers;

/// <summary>While a hint is on and the character is near, its entity glows, can be touched, and has a bubble above it.</summary>
public class HintComponentController : SceneObject, IHintComponentController, IHighlighter
{
    [Authored] private bool _enableHintView = true;
    [Authored] private HintController? _hintPrefab = null;
    [Authored] private Vector3 _hintOffset = Vector3.Zero;
    [Authored] private float _hintVisibilityRadius = 0;

    private BaseEntityController? _entityWithHint;
    private Highlighter? _entityHiglighter;
    private bool _isActive;
    private bool _isVisible;
    private HintController? _hintInstance;

    public event Action? HintActivated;

    public event Action? HintDeactivated;

    [Dependency]
    public ICurrentCharacterPosition? CurrentCharacterPosition { get; set; }

    [Dependency]
    public HighlightersKeeper HighlightersKeeper { get; set; } = null!;

    public EntityInteractionType InteractionType { get; private set; }

    public int MaxTapCount { get; private set; }

    public float MaxDragTime { get; private set; }

    public void ActivateHint(EntityInteractionType interactionType, int maxTapCount, float maxDragTime)
    {
        (InteractionType, MaxTapCount, MaxDragTime) = (interactionType, maxTapCount, maxDragTime);
        _isActive = true;

        // A second activation with no deactivation between would otherwise leave the former bubble
        // under the node.
        RemoveBubble();
        if (_enableHintView && _hintPrefab is not null)
        {
            var bubble = _hintPrefab.Node.Instantiate(Node);
            (bubble.LocalScale, bubble.LocalPosition) = (Vector3.One, _hintOffset);
            _hintInstance = bubble.Require<HintController>();
            _hintInstance.InitHint(interactionType, maxTapCount, maxDragTime);
        }

        Log.GuardEach(HintActivated);
    }

    /// <summary>Leaves the glow and the collider as they are: whoever asked for the hint decides about them.</summary>
    public void DeactivateHint()
    {
        _isActive = false;
        RemoveBubble();
        Log.GuardEach(HintDeactivated);
    }

    /// <summary>Switches the glow and the bubble. The collider follows only the character's reach.</summary>
    public void SetHintVisible(bool isVisible)
    {
        // Uses _isVisible, not the argument: a call with false while the character is near puts
        // out the glow but leaves the entity touchable. While the hint is active, the next late
        // update overrides such a call.
        _entityWithHint.IfAlive()?.InteractiveCollider.IfAlive()?.Enabled = _isVisible;
        if (_entityHiglighter.IsAlive())
        {
            _entityHiglighter.Constant = isVisible;
            // Repeated on every late update while the hint shows, which is harmless because the
            // keeper ignores a highlighter it already holds.
            if (isVisible) HighlightersKeeper.Add(this);
            else HighlightersKeeper.Remove(this);
        }

        _hintInstance.IfAlive()?.SetHintVisible(isVisible);
    }

    public void SetCurrentCounts(int curTapCount, float curDragCount) =>
        _hintInstance.IfAlive()?.SetCurrentCounts(curTapCount, curDragCount);

    public void SetHighlightOverlay(bool state) => _entityHiglighter?.Overlay = state;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!TryGet(out _entityWithHint))
            Log.Error($"[HintComponentController]: Can't find Entity on gameobject {Name}");
        else if (!TryGet(out _entityHiglighter))
            Log.Warning($"[HintComponentController]: Can't get entity hiflighter for entity {_entityWithHint.EntityId}");
    }

    protected override void OnLateUpdate()
    {
        if (!_isActive) return;

        // With no living character to measure from, the hint counts as in reach. The edge is
        // included: with a radius of 3, a distance of exactly 3 still shows it. The field is set
        // first because SetHintVisible reads it for the collider.
        _isVisible = CurrentCharacterPosition?.CurrentCharTransform.IfAlive() is not { } character
            || Vector3.Distance(character.Position, Node.Position) <= _hintVisibilityRadius;
        SetHintVisible(_isVisible);
    }

    /// <summary>The keeper outlives the scene, and would hold on to it.</summary>
    protected override void OnDestroy() => HighlightersKeeper?.Remove(this);

    private void RemoveBubble()
    {
        _hintInstance.IfAlive()?.Node.Destroy();
        _hintInstance = null;
    }
}
