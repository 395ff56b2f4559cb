namespace Zarn.Tarvel2.UI;

/// <summary>A window that carries a collect panel.</summary>
public interface ICollectPanelContainer
{
    CollectingItemPanel CollectingItemPanel { get; }
}
