namespace Zarn.Graphs;

/// <summary>Starts and stops the targets' particle systems. Missing and destroyed targets are passed over.</summary>
public static class Emitters
{
    /// <summary>Plays each target's own particle system and those nested below it, after clearing them if asked.</summary>
    public static void StartEmitting(bool clear, params IEnumerable<SceneNode?>? targets) => Emit(targets, clear, system => system.Play());

    /// <summary>Unless they are cleared, the living particles run out.</summary>
    public static void StopEmitting(bool clear, params IEnumerable<SceneNode?>? targets) => Emit(targets, clear, system => system.Stop());

    private static void Emit(IEnumerable<SceneNode?>? targets, bool clear, Action<ParticleSystem> change)
    {
        foreach (var target in Targets.Alive(targets))
        {
            if (!target.TryGet<ParticleSystem>(out var system)) continue;

            if (clear) system.Clear();
            change(system);
        }
    }
}
