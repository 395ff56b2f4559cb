namespace Diorama;

/// <summary>Reports a press that is released over it.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable) Log.GuardEach(Clicked);
    }
}
