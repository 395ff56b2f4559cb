/*
 * Draws the editors of three plain conditions: a text note, a scene to wait for and a window
 * action to wait for. Each draw hands the condition's present value to a control and stores what
 * comes back, so the edits live in the condition and the views keep only the state of their
 * popups.
 */
using Zarn.Engine;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits the note of a condition that is always met.</summary>
public sealed class SimpleConditionView : ConditionView<SimpleCondition>
{
    protected override void DrawFields() => Condition.SimpleCondTest = Gui.TextField("test", Condition.SimpleCondTest);
}

/// <summary>Edits a wait for a location.</summary>
public sealed class WaitForSceneConditionView : ConditionView<WaitForSceneCondition>
{
    private readonly PopupSearchState<SceneId> _sceneIdSearchState = new();

    public override string ConditionName => "Wait For Scene";

    public override string ConditionTooltip => "Ожидает загрузки указаной сцены";

    protected override void DrawFields()
    {
        Condition.SceneId = CustomControls.PopupSearch("Scene ID: ", Condition.SceneId, _sceneIdSearchState);
        // Left unticked, being in the scene already does not count and only a later load can meet
        // the condition.
        Condition.CheckSceneOnInit =
            Gui.Toggle(new("Check Scene ID on init", "Проверит ID сцены при инициализации этого условия "), Condition.CheckSceneOnInit);
    }
}

/// <summary>Edits a wait for a window.</summary>
public sealed class WindowActionConditionView : ConditionView<WindowActionCondition>
{
    private readonly PopupSearchState<WindowId> _windowdSearchState = new();

    public override string ConditionName => "Window Action";

    protected override void DrawFields()
    {
        Condition.WindowId = CustomControls.PopupSearch("Window ID:", Condition.WindowId, _windowdSearchState);
        // Close and Hide can be met at once by a window that is not in sight; other actions have
        // to happen while the condition is watched.
        Condition.WindowAction = Gui.EnumPopup(new("Window Action", "Укажите ожидаемое действие"), Condition.WindowAction);
    }
}
