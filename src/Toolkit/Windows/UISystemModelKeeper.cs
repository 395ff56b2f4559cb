using Zarn.BuildUtils;

namespace Zarn.UI.Model;

/// <summary>The window table. Of two rows with one id, the first is used.</summary>
public sealed class UISystemModelKeeper : Asset, IEraseOnBuild
{
    public const string AssetPath = "UISystem/UISystemModelKeeper";

    public List<UIModel> UiModels = [];

    public void EraseOnBuild() => IEraseOnBuild.EraseMarkedFields(UiModels);
}
