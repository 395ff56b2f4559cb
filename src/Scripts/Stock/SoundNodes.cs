namespace Zarn.Graphs;

/// <summary>The stock node that plays the scripts' sounds.</summary>
public static class SoundNodes
{
    /// <summary>The value of a sound variable that asks for silence.</summary>
    public const string NoSound = "null";

    /// <summary>Plays a sound group, at a node or without a place, unless its name is <see cref="NoSound"/>.</summary>
    public static void PlaySound(string? group, SceneNode? at = null, float delay = 0)
    {
        if (group != NoSound) Sound.Play(group, at.IfAlive(), delay: delay);
    }
}
