/*
 * Runs a collect task as a row of slots, and flies each touched item from the scene into the row.
 * InitSlots builds the slots and starts listening; OnEntityInteraction filters the touches,
 * CollectItem removes the entity and launches its picture, and Land fills a slot and ends the
 * flight. Once no slot is empty, OnCollectingFinished raises AllItemsCollected after a short
 * delay. The count of flights and the pending reset are shared by these steps and decide how long
 * IsCollectingAnimationActive stays set.
 */
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Models;

namespace Zarn.Tarvel2.UI;

/// <summary>The row of slots of a collect task. An item that the player touches leaves the scene and flies into the next one.</summary>
public class CollectingItemPanel : SceneObject, ICollectPanel
{
    private const string CollectSound = "PickUp";
    private const float CompletionDelay = 0.5f;
    private const float AnimationResetDelay = 1;

    [Authored] private AnimationCurve _animationCurve = new();
    [Authored] private float _curveYMultiply = 1;
    [Authored] private int _curveXStepsCount = 10;
    [Authored] private SceneNode? _initFx;
    [Authored] private SceneNode? _toSlotFx;
    [Authored] private SceneNode _dummySlot = null!;
    [Authored] private CollectItemSlot _slotTemplate = null!;
    [Authored] private float _flyToUiTime = 1;

    /// <summary>
    /// The slot that the next flight aims at. It runs ahead of the filled slots: with one filled
    /// and two items in the air it is 3.
    /// </summary>
    private int _slotIndex;
    private List<CollectItemSlot> _itemSlots = [];
    /// <summary>
    /// Flights begun but not landed. Each one holds a claim on an empty slot.
    /// </summary>
    private int _currentCollectingAnimationItemsCount;
    private IDisposable? _pendingReset;

    public event Action? AllItemsCollected;

    /// <summary>Raised as the flight begins, with a copy of the model of the entity, which is gone by then.</summary>
    public event Action<EntityFullModel>? ItemCollected;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public bool IsPanelVisible { get; private set; }

    public bool IsCollectingActive { get; private set; }

    /// <summary>Ends by itself a second after the last landing, except at the end of a task: then its listener clears it.</summary>
    [Runtime]
    public bool IsCollectingAnimationActive { get; set; }

    public EntityIDs CollectableItemId { get; private set; }

    public string? CollectableItemGuid { get; private set; }

    public int CollectableItemCount { get; private set; }

    public bool CollectableItemUseGuid { get; private set; }

    /// <summary>
    /// The first empty slot in the row, or null when none is left, which is what IsAllSlotsFilled
    /// tests.
    /// </summary>
    public CollectItemSlot? CurrentSlot => _itemSlots.Find(slot => !slot.IsSlotFilled);

    public bool IsAllSlotsFilled => CurrentSlot is null;

    public Camera? Camera => Camera.Main;

    /// <summary>The points of the curve, laid along the line from the start to the end.</summary>
    public static List<Vector3> CreatePath(
        Vector2 startPoint, Vector2 endPoint, AnimationCurve curve, float curveAmplitudeMultiply, int stepsCount)
    {
        var line = endPoint - startPoint;
        // The point is turned first and moved second. From (10, 10) to (10, 110) the angle is 90
        // degrees, so halfway on a flat curve (50, 0) becomes (0, 50) and then (10, 60).
        var placing = Matrix3x2.CreateRotation(MathF.Atan2(line.Y, line.X)) * Matrix3x2.CreateTranslation(startPoint);
        var path = new List<Vector3>();
        // Both ends are included, so 10 steps give 11 points. The counter is a float to keep the
        // division below from dropping fractions, and stepsCount has to be positive.
        for (var i = 0f; i <= stepsCount; i++)
        {
            var t = i / stepsCount;
            var point = new Vector2(t * line.Length(), curve.Evaluate(t) * curveAmplitudeMultiply);
            path.Add(new(Vector2.Transform(point, placing), 0));
        }

        return path;
    }

    /// <summary>Shows a task. The items that the player holds already fill their slots at once.</summary>
    public void InitSlots(EntityIDs item, int count, string? guid, bool useGuid, List<EntityFullModel> initialItems)
    {
        if (count == 0) Log.Error("[CollectItems]: Проверьте компараторы! Количество собираемых предметов равно 0!");

        // Flights go with their slots. They never land, and nothing else would let the player leave the location again.
        if (_currentCollectingAnimationItemsCount > 0) WaitAndSetCollectAnimationPlaying();

        IsCollectingActive = true;
        _currentCollectingAnimationItemsCount = 0;
        SetPanelVisible(true);

        var definition = EntitySystemTools.GetDataModelById(item);
        if (definition?.Components.OfType<OutlineComponent>().FirstOrDefault()?.OutlineSprite is not { } outline)
        {
            Log.Error($"Entity {item}don't have outline!");
            return;
        }

        BuildSlots(count, definition.Icon, outline);
        (CollectableItemId, CollectableItemGuid, CollectableItemCount, CollectableItemUseGuid) = (item, guid, count, useGuid);
        // Removed before it is added, because InitSlots may run again for the next task, and a
        // second subscription would handle each touch twice.
        EntitiesController.EntityInteraction -= OnEntityInteraction;
        EntitiesController.EntityInteraction += OnEntityInteraction;

        // Ends when either the items or the empty slots run out: two items fill two of three
        // slots, five items fill all three. If that completes the task, it is announced as after a
        // landing.
        for (var i = 0; i < initialItems.Count && CurrentSlot is { } slot; i++)
        {
            slot.FillSlot();
            OnCollectingFinished();
        }

        // This is -1 when every slot is already full.
        _slotIndex = _itemSlots.FindIndex(slot => !slot.IsSlotFilled);
    }

    public void SetPanelVisible(bool isVisible)
    {
        IsPanelVisible = isVisible;
        Node.SetActive(isVisible);
    }

    public void RemoveAllSubscriptions() => (AllItemsCollected, ItemCollected) = (null, null);

    protected override void OnDestroy()
    {
        EntitiesController?.EntityInteraction -= OnEntityInteraction;
        _pendingReset?.Dispose();
    }

    private void BuildSlots(int count, Picture? icon, Picture outline)
    {
        foreach (var old in _itemSlots)
        {
            old.Node.SetActive(false);
            old.Node.Destroy();
        }

        _itemSlots = [];
        for (var i = 0; i < count; i++)
        {
            var slot = _slotTemplate.Node.PlaceUnder(Node).Require<CollectItemSlot>();
            slot.InitSlot(icon, outline);
            _itemSlots.Add(slot);
        }

        Get<UiLayout>()?.Arrange();
    }

    private void OnEntityInteraction(EntityFullModel model, EntityInteractionType interactionType)
    {
        // With a guid only that one entity counts; otherwise any entity with the task's id does.
        var isWanted = CollectableItemUseGuid
            ? model.EntitiyGuid == CollectableItemGuid
            : model.DataModel.EntityId == CollectableItemId;
        if (!isWanted || model.CurrentStatus != EntityStatus.Collectable) return;

        // Items in the air already claim their slots: with three empty slots and two flights one
        // more touch is taken, with three flights it is ignored and the entity stays in the scene.
        if (_itemSlots.Count(slot => !slot.IsSlotFilled) > _currentCollectingAnimationItemsCount) CollectItem(model);
    }

    private void CollectItem(EntityFullModel model)
    {
        if (EntitiesController.GetEntityOnLocation(model.EntitiyGuid) is not { } entity) return;

        // The fallback cannot be null here, since OnEntityInteraction has just made sure that a
        // slot is empty.
        var slot = _itemSlots.ElementAtOrDefault(_slotIndex) ?? CurrentSlot!;
        var end = slot.Node.Position.AsVector2();
        // Read before Kill, like the clone below, while the entity still exists. Without a main
        // camera the flight starts at its end.
        var start = Camera?.WorldToScreenPoint(entity.Node.Position).AsVector2() ?? end;
        var collected = model.Clone();
        entity.Kill();

        var dummy = CreateDummy(slot, start);
        Sound.Play(CollectSound);
        SetAnimationActive(true);
        // Cancels the reset left by an earlier landing, which would otherwise clear the flag
        // during this flight.
        _pendingReset?.Dispose();
        ItemCollected?.Invoke(collected);

        _slotIndex++;
        var path = CreatePath(start, end, _animationCurve, _curveYMultiply, _curveXStepsCount);
        _currentCollectingAnimationItemsCount++;
        dummy.TweenPath(path, _flyToUiTime).OnComplete(() => Land(dummy));
    }

    private SceneNode CreateDummy(CollectItemSlot slot, Vector2 start)
    {
        var dummy = _dummySlot.PlaceUnder(slot.Node);
        dummy.Require<Image>().Picture = slot.IconSprite;
        dummy.Require<CanvasGroup>().Alpha = 1;
        // Set after PlaceUnder, which puts the copy at the slot's own origin.
        dummy.Position = new(start, 0);
        dummy.Require<CollectingDummy>().PlayFx(_initFx);
        return dummy;
    }

    private void Land(SceneNode dummy)
    {
        // The effect has to come before the fill: once the slot is filled, CurrentSlot is the next
        // one.
        CurrentSlot?.PlayFx(_toSlotFx);
        CurrentSlot?.FillSlot();
        // The reset is scheduled before OnCollectingFinished, so that the last landing of a task
        // can cancel it there.
        if (--_currentCollectingAnimationItemsCount <= 0) WaitAndSetCollectAnimationPlaying();

        OnCollectingFinished();
        dummy.Destroy();
    }

    private void OnCollectingFinished()
    {
        if (!IsAllSlotsFilled) return;

        IsCollectingActive = false;
        // Drops the reset that Land may just have scheduled, so the flag stays set until the
        // task's listener clears it.
        _pendingReset?.Dispose();
        IsCollectingAnimationActive = true;
        Timers.After(CompletionDelay, () => AllItemsCollected?.Invoke());
    }

    private void WaitAndSetCollectAnimationPlaying()
    {
        // Only one reset is pending at a time, so the delay counts from the latest call.
        _pendingReset?.Dispose();
        _pendingReset = Timers.AfterReal(AnimationResetDelay, () => SetAnimationActive(false));
    }

    private void SetAnimationActive(bool isActive)
    {
        IsCollectingAnimationActive = isActive;
        Log.Error($"IsCollectingAnimationActive - {isActive}");
    }
}
