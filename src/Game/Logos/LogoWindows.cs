using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>A screen of the start-up sequence. The player can do nothing with it, not even go back.</summary>
public abstract class LogoWindow : BaseWindow
{
    public override void OnBackButtonAction() { }

    public override void OnCustomAction(string action) { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }

    protected override void OnHideAction(bool isHided) { }

    protected override void OnBlockAction(bool isBlocked) { }
}

/// <summary>Advises headphones.</summary>
public class HeadphonesLogo : LogoWindow;

/// <summary>The game's title.</summary>
public class GameLogo : LogoWindow;
