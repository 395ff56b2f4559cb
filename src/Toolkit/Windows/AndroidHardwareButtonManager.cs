using Zarn.UI;

namespace Zarn.Engine;

/// <summary>Turns the back, home and menu keys into events. On a keyboard, back is Escape.</summary>
public class AndroidHardwareButtonManager : SceneObject, IDependent, IHardwareButtonController
{
    public const Key BackButtonKey = Key.Escape;
    public const Key HomeButtonKey = Key.Home;
    public const Key MenuButtonKey = Key.Menu;

    public event Action? BackButtonDown;

    public event Action? HomeButtonDown;

    public event Action? MenuButtonDown;

    public virtual void OnInjected() { }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(BackButtonKey)) BackButtonDown?.Invoke();
        if (Keyboard.WentDown(HomeButtonKey)) HomeButtonDown?.Invoke();
        if (Keyboard.WentDown(MenuButtonKey)) MenuButtonDown?.Invoke();
    }
}
