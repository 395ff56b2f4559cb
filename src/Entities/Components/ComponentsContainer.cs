/*
 * Keeps components in the order they were added, behind a read-only view, and raises an event
 * after each addition or successful removal. Look-ups scan from the start, so the first of several
 * components of one class wins. Adding checks for no duplicates.
 */
using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;

namespace Zarn.EntitySystem.Components;

/// <summary>A list of components that tells of its changes. Look-ups match the exact class, not its subclasses.</summary>
public class ComponentsContainer
{
    private List<BaseComponent> _components;

    public ComponentsContainer() => Init();

    public event Action<BaseComponent>? OnAddComponent;

    public event Action<BaseComponent>? OnRemoveComponent;

    public ReadOnlyCollection<BaseComponent> Components { get; private set; }

    [MemberNotNull(nameof(_components), nameof(Components))]
    public void Init()
    {
        // The view wraps this very list, so both are replaced together; a view fetched earlier
        // goes on showing the old list, and no removal is reported.
        _components = [];
        Components = _components.AsReadOnly();
    }

    public void AddComponent(BaseComponent component)
    {
        _components.Add(component);
        OnAddComponent?.Invoke(component);
    }

    public bool RemoveComponent(BaseComponent component)
    {
        if (!_components.Remove(component)) return false;

        OnRemoveComponent?.Invoke(component);
        return true;
    }

    public bool HasComponent(BaseComponent component) => _components.Contains(component);

    public BaseComponent? GetComponent<T>() where T : BaseComponent => _components.Find(Is<T>);

    public T GetTypedComponent<T>() where T : BaseComponent =>
        GetComponent<T>() as T ?? throw new InvalidOperationException($"Entity doesn't have component {typeof(T).FullName}");

    public List<T> GetComponents<T>() where T : BaseComponent => [.. _components.Where(Is<T>).Cast<T>()];

    /// <summary>
    /// Asking for BaseComponent therefore does not find an EnergyComponent.
    /// </summary>
    private static bool Is<T>(BaseComponent component) => component.GetType() == typeof(T);
}
