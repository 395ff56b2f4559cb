using Zarn.Tarvel2.UI;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>An adapter that makes entities tappable and lit. Nothing is counted: whoever switches an entity last decides.</summary>
public abstract class InteractivitySwitch : IHighlighter, IDependent
{
    /// <summary>That of the entity switched last.</summary>
    private Highlighter? _highliter;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public HighlightersKeeper HighlightersKeeper { get; set; } = null!;

    public void OnInjected() { }

    public void SetHighlightOverlay(bool state) => _highliter.IfAlive()?.Overlay = state;

    protected void SetInteractive(BaseEntityController? entity, bool on)
    {
        if (!entity.IsAlive()) return;

        entity.InteractiveCollider.IfAlive()?.Enabled = on;
        if (!entity.TryGet(out _highliter)) return;

        if (on) HighlightersKeeper.Add(this);
        else HighlightersKeeper.Remove(this);
        _highliter.Constant = on;
    }
}
