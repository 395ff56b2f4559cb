namespace Zarn.Market;

/// <summary>Brings the cross-promotion page up to date at the start, and shows it on request.</summary>
public sealed class MarketController : SceneObject
{
    private Manifest _manifest = null!;
    private WebViewController _webViewController = null!;

    public event Action? NeedParentalControl;

    public bool IsReadyToShowMarket => _manifest.Inited;

    public void ShowMarket()
    {
        if (IsReadyToShowMarket) _webViewController.Show(_manifest.MarketURL);
        else Log.Error("[Market] is not ready");
    }

    public void ShowParentControl()
    {
        Log.Error("[Market] showing parental control");
        NeedParentalControl?.Invoke();
    }

    public void OnParentalControlPassed()
    {
        Log.Error("[Market] parental control passed");
        _webViewController.OpenDeferredMarketLink();
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        _manifest = Node.Add<Manifest>();
        _webViewController = Node.Add<WebViewController>();
        StartRoutine(_manifest.Init());
        base.OnCreated();
    }
}
