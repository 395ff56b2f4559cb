namespace Zarn.Tarvel2.UI.Common;

public enum ButtonSound { TapSound = 0, CloseSound = 1, WispOpen = 2 }

/// <summary>The sounds of the interface's controls.</summary>
public static class ButtonSounds
{
    public const string TapSoundGroup = "Tap";
    public const string CloseSoundGroup = "Close";
    public const string WispOpenSoundGroup = "WispScreenOpen";

    /// <summary>Cuts the sound short if it is playing, so that quick presses never pile up.</summary>
    public static void Play(this ButtonSound sound)
    {
        var group = sound switch
        {
            ButtonSound.TapSound => TapSoundGroup,
            ButtonSound.CloseSound => CloseSoundGroup,
            ButtonSound.WispOpen => WispOpenSoundGroup,
            _ => null,
        };
        if (group is null) return;

        Sound.Stop(group);
        Sound.Play(group);
    }
}
