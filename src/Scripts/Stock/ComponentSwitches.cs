namespace Zarn.Graphs;

/// <summary>Switches the targets' components, and the targets themselves, on and off. Missing targets are passed over.</summary>
public static class ComponentSwitches
{
    /// <summary>Enables each target's own component of a type: the first that is a <typeparamref name="T"/>.</summary>
    public static void TurnOn<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => true);

    public static void TurnOff<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => false);

    public static void Turn<T>(bool on, params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => on);

    public static void Toggle<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, isOn => !isOn);

    /// <summary>True when the target has such a component and it is switched on.</summary>
    public static bool IsOn<T>(SceneNode? target) where T : Component => target.IsAlive() && target.Get<T>() is { Enabled: true };

    public static void SetActive(bool active, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var target in Targets.Alive(targets)) target.SetActive(active);
    }

    private static void Switch<T>(IEnumerable<SceneNode?>? targets, Func<bool, bool> next) where T : Component
    {
        foreach (var target in Targets.Alive(targets))
        {
            if (target.Get<T>() is { } found) found.Enabled = next(found.Enabled);
        }
    }
}
