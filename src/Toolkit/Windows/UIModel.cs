using Zarn.BuildUtils.Attributes;

namespace Zarn.UI.Model;

/// <summary>One row of the window table: where the template of a window lies.</summary>
public sealed class UIModel(string uiModelId)
{
    public WindowId WindowId;
    public string Comment = "";

    /// <summary>A note for the designer; the kind that counts is the template's.</summary>
    public WindowType WindowType;
    public List<string> UiActions = [];

    [EraseOnBuild(null)]
    public BaseWindow? WindowPrefab;
    public string WindowPrefabPath = "";
    public string WindowBundle = "";

    /// <summary>Asks the window-template source for the template, in place of loading it by its path.</summary>
    public bool IsInBundle;
    public string UiModelIdStr = uiModelId;
    public bool ActionsHided;

    public UIModel() : this("") { }
}
