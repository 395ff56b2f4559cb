/*
 * Supplies the assets, the pebble and the window that the collect tests need. The constructor
 * writes the asset files and defines the pebble; OpenPanel then registers the adapter, starts it
 * and opens the window, whose layout is the Hud file written earlier. GetWidnowPrefab returns that
 * layout whichever window is asked for, and PanelWindow hands out the panel inside it.
 */
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Quests.Conditions;

/// <summary>A condition world with pebbles to pick up, and the game's own collect adapter and panel.</summary>
public class CollectingWorld : ConditionWorld
{
    public CollectingWorld()
    {
        Host.Write("assets/Outline.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        Host.Write("assets/Flyer.yaml", "{UiRect: {}, Image: {}, CanvasGroup: {}, CollectingDummy: {}}");
        Host.Write(
            "assets/Slot.yaml", "{UiRect: {}, Image: {}, CanvasGroup: {}, CollectItemSlot: {outline: ., icon: ., iconCanvas: .}}");
        Host.Write("assets/Hud.yaml", """
            UiRect: {}
            CanvasGroup: {}
            PanelWindow: {windowId: GameHUD}
            children: [{UiRect: {}, CollectingItemPanel: {dummySlot: {template: Flyer}, slotTemplate: {template: Slot}}}]
            """);
        // The collider starts disabled, so an enabled one shows that something in the quest
        // switched it on.
        Define(
            "{entityId: Pebble, components: [{kind: OutlineComponent, outlineSprite: Outline}]}", "SphereCollider: {enabled: false}");
    }

    /// <summary>Call it once the inventory that the test means is registered.</summary>
    public (CollectItemsWrapper Adapter, CollectingItemPanel Panel) OpenPanel()
    {
        Container.RegisterSingleton<CollectItemsWrapper>();
        var adapter = Container.Resolve<CollectItemsWrapper>();
        // The interface gets the same instance, so code that asks for either type shares one
        // adapter and its state.
        Container.RegisterInstance<ICollectItemsWrapper>(adapter);
        adapter.Init();
        return (adapter, (CollectingItemPanel)Ui.OpenWindow<ICollectPanelContainer>(WindowId.GameHUD)!.CollectingItemPanel);
    }

    public override BaseWindow GetWidnowPrefab(UIModel model) => Assets.Load<BaseWindow>("Hud")!;
}

/// <summary>A window with nothing but a collect panel.</summary>
public sealed class PanelWindow : BaseWindow, ICollectPanelContainer
{
    /// <summary>
    /// Relies on the panel's node being the first child in the Hud layout.
    /// </summary>
    public CollectingItemPanel CollectingItemPanel => Node.Children[0].Require<CollectingItemPanel>();

    ICollectPanel ICollectPanelContainer.CollectingItemPanel => CollectingItemPanel;

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }
}
