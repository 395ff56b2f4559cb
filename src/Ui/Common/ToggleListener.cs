/*
 * Plays the authored sound on pointer down, not on a change of the toggle's value, so this
 * component stays silent when code switches the toggle.
 */
namespace Zarn.Tarvel2.UI.Common;

/// <summary>Gives the node's toggle a sound when it is pressed.</summary>
public class ToggleListener : Behaviour, IPointerDownHandler
{
    public const string TapSoundGroup = ButtonSounds.TapSoundGroup;
    public const string CloseSoundGroup = ButtonSounds.CloseSoundGroup;
    public const string WispOpenSoundGroup = ButtonSounds.WispOpenSoundGroup;

    private Toggle _linkedToggle = null!;
    [Authored] private ButtonSound _buttonSound;

    public static void PlayButtonSound(ButtonSound sound) => sound.Play();

    public void OnPointerDown(PointerEvent pointer)
    {
        // A press on a toggle that is not live gives no sound.
        if (_linkedToggle.IsLive) OnToggleClick();
    }

    protected override void OnCreate() => _linkedToggle = Node.Require<Toggle>();

    private void OnToggleClick() => PlayButtonSound(_buttonSound);
}
