namespace Diorama;

/// <summary>Something the player operates. It catches the pointer through the graphics at and below its node.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float SquashTime = 0.08f;

    private Glide _squash;

    public bool Interactable { get; set; } = true;

    /// <summary>How faint it is drawn while its own switch is off.</summary>
    public float DisabledAlpha { get; set; } = 0.5f;

    /// <summary>The size at which it is drawn while pressed. The node's own scale is left to others.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True when it is live, and neither it nor a group above it is switched off.</summary>
    public bool IsOperable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            }

            return IsLive && Interactable;
        }
    }

    internal float DrawnScale => Maths.Lerp(1, PressedScale, _squash.Value);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsOperable) _squash = new(1);
    }

    public void OnPointerUp(PointerEvent pointer) => _squash = _squash.Toward(0, SquashTime, useRealTime: true);
}
