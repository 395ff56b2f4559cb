namespace Diorama;

/// <summary>Fades or switches off everything at and below its node. What is invisible still catches the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, controls do not answer.</summary>
    public bool Interactable { get; set; } = true;
}

/// <summary>Cuts drawing and picking at and below its node to the node's rectangle.</summary>
public sealed class UiClip : Component;
