namespace Zarn.UI;

/// <summary>A part of a window that hears of the window's life, while the window passes it on.</summary>
public interface IWindowComponent
{
    void OnSetHide(bool isHided);

    void OnSetBlock(bool isBlocked);

    void OnOpen();

    void OnClose();
}
