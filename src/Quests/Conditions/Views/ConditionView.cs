using Zarn.Engine;
using Zarn.Engine.Editor;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits one condition. Beyond layout, a view decides which values each field may take.</summary>
public abstract class BaseConditionView
{
    public Condition BaseCondition = null!;

    public event Action<BaseConditionView>? DeleteConditionView;

    public abstract string ConditionName { get; }

    public abstract string ConditionTooltip { get; }

    public abstract string HelpUrl { get; }

    public abstract void DrawCondition();

    /// <summary>Rebuilds what its popups offer.</summary>
    public virtual void Refresh() { }

    public abstract void DeleteConditionObject();

    public virtual void Init(Condition condition) => BaseCondition = condition;

    public abstract void OnEnable();

    public void ButtonDelPress() => DeleteConditionView?.Invoke(this);
}

/// <summary>The view of an <see cref="IStorableCondition"/>.</summary>
public interface IStorableConditionView
{
    IStorableCondition StorableCondition { get; }

    void DrawStorablePart();
}

/// <summary>The view of an <see cref="IFlaggedCondition"/>.</summary>
public interface IFlaggedConditionView
{
    IFlaggedCondition FlaggedCondition { get; }

    void DrawFlaggedPart();
}

/// <summary>A view of one kind of condition: the common header, then the kind's fields.</summary>
public abstract class ConditionView<T> : BaseConditionView where T : Condition
{
    /// <summary>Absent when the view was given a condition of another kind; it then shows only its header.</summary>
    public T Condition = null!;

    private bool _hasOptions;

    public override string ConditionName => "BaseName";

    public override string ConditionTooltip => "BaseTooltip";

    public override string HelpUrl => "";

    protected static IEditorGui Gui => EditorGui.Current;

    protected static Caption CurrentCharacterCaption =>
        new("Use current player char:", "If selected system will use current player character");

    public override void Init(Condition condition)
    {
        base.Init(condition);
        Condition = (condition as T)!;
    }

    public override void DrawCondition()
    {
        using (Gui.Group(GroupKind.Row))
        {
            Gui.Label(new(ConditionName, ConditionTooltip));
            if (Gui.Button("?") && HelpUrl is not "") Links.Open(HelpUrl);
            if (Gui.Button("DEL")) ButtonDelPress();
        }

        if (Condition is null) return;

        Condition.Comment = Gui.TextArea("Comment:", Condition.Comment, new(MinHeight: 25));
        if (!_hasOptions) Refresh();
        _hasOptions = true;
        DrawFields();
    }

    public override void DeleteConditionObject() => BaseCondition.Destroy();

    public override void OnEnable() { }

    /// <summary>The GUID picker, or else a popup of kinds, which drops the GUID.</summary>
    protected static void DrawEntity(
        bool useGuid, ref EntityIDs kind, ref string guid, ref string objectName, PopupSearchState<EntityIDs> kinds,
        string popupLabel = "Entity ID:", string pickerLabel = "Entity")
    {
        if (useGuid) EntitySystemGUI.GuidField(ref kind, ref guid, ref objectName, pickerLabel);
        else (kind, guid, objectName) = (CustomControls.PopupSearch(popupLabel, kind, kinds), "", "");
    }

    protected static void DrawEntity(EntityCondition named, PopupSearchState<EntityIDs> kinds) =>
        DrawEntity(named.UseGuid, ref named.EntityId, ref named.Guid, ref named.GameObjectName, kinds);

    /// <summary>A field for a number of entities. A GUID names a single one, which leaves only a label.</summary>
    protected static int DrawAmount(bool useGuid, int amount, Caption field, string? label = null)
    {
        if (!useGuid) return Gui.IntField(field, amount);

        Gui.Label(field with { Text = $"{label ?? field.Text}1" });
        return 1;
    }

    protected abstract void DrawFields();
}
