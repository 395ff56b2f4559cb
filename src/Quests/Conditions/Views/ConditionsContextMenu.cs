/*
 * Builds a popup menu whose entries each carry a condition class, and raises an event with that
 * class when one is picked. The constructor fills the menu, so it is complete before anyone can
 * subscribe or show it. Creating the condition is left to the subscriber.
 */
using Zarn.Engine.Editor;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Offers the kinds of condition that can be added to a container.</summary>
public sealed class ConditionsContextMenu
{
    private readonly PopupMenu _conditionsMenu = new();

    public ConditionsContextMenu() => InitMenu();

    /// <summary>Carries the class of the chosen kind.</summary>
    public event Action<Type>? MenuItemSelect;

    public PopupMenu ConditionsMenu => _conditionsMenu;

    /// <summary>
    /// The cast relies on Add, which stores a Type with each entry.
    /// </summary>
    public void SelectMenuItem(object userData) => MenuItemSelect?.Invoke((Type)userData);

    private void InitMenu()
    {
        // The text is only a label and may differ from the class name, as with
        // CollectItemsCondition below; the type argument decides what is created.
        Add<SimpleCondition>("SimpleCondition");
        Add<GoToPointCondition>("GoToPointCondition");
        Add<CollectItemsCondition>("CollectingItemCondition");
        Add<EntityChangeStateCondition>("EntityChangeStateCondition");
        Add<EntityInteractedCondition>("EntityInteractedCondition");
        Add<EntityEnterTriggerCountCondition>("EntityEnterTriggerCount");
        Add<TriggerStayCondition>("TriggerStayCondition");
        Add<WaitForSceneCondition>("WaitForSceneCondition");
        Add<KillEntityCondition>("KillEntityCondition");
        Add<QuestChangeStageCondition>("QuestChangeStageCondition");
        Add<EntityFinishStateCondition>("EntityFinishStateCondition");
        Add<WindowActionCondition>("WindowActionCondition");
    }

    /// <summary>
    /// The constraint lets the receiver cast the new instance to Condition. A class listed here
    /// also needs a public parameterless constructor, since it is created from its Type alone.
    /// </summary>
    private void Add<T>(string text) where T : Condition => _conditionsMenu.AddItem(text, isTicked: true, SelectMenuItem, typeof(T));
}
