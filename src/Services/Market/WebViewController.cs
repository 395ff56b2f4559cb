namespace Zarn.Market;

/// <summary>Shows the cross-promotion page, and opens the store at the application that the player taps.</summary>
public sealed class WebViewController : Behaviour
{
    private const string NodeName = "WebView";
    private const float Transition = 0.4f;

    [Authored] private string _deferredMarketLink = "";

    private WebView? _webView;

    public MarketController? MarketController { get; private set; }

    public void Show(string url)
    {
        // A scene change takes the view with it.
        if (!_webView.IsAlive()) _webView = CreateWebView();
        _webView.Load(url);
        _webView.Show(Transition);
    }

    public void OpenMarketURL(string id)
    {
        var link = UrlBuilder.StoreLink(id);
        Log.Info("[Market] Open market url: " + link);
        Links.Open(link);
    }

    public void OnClickOnLink(string id)
    {
        OpenMarketURL(id);
        CloseWebView();
    }

    public void OpenDeferredMarketLink()
    {
        if (!string.IsNullOrEmpty(_deferredMarketLink)) OpenMarketURL(_deferredMarketLink);
    }

    public void CloseWebView()
    {
        if (!_webView.IsAlive()) return;

        _webView.MessageReceived -= OnMessage;
        _webView.CloseRequested -= CloseWebView;
        _webView.Hide(Transition);
        _webView.Node.Destroy();
        _webView = null;
    }

    protected override void OnCreate() => MarketController = Get<MarketController>();

    protected override void OnPause(bool paused)
    {
        if (!_webView.IsAlive()) return;

        if (paused)
        {
            _webView.Hide(Transition);
            return;
        }

        Log.Info("[Market] reopened");
        var url = _webView.Url;
        CloseWebView();
        Show(url);
    }

    protected override void OnDestroy() => CloseWebView();

    private WebView CreateWebView()
    {
        // The node of a view that has just been closed is still there, but would take a new one with it.
        var node = SceneNode.Find(NodeName) is { IsDoomed: false } found ? found : new SceneNode(NodeName);
        var view = node.GetOrAdd<WebView>();
        view.MessageReceived += OnMessage;
        view.CloseRequested += CloseWebView;
        return view;
    }

    private void OnMessage(string? path)
    {
        Log.Info("[Market] Message: " + (path ?? "null"));
        if (path is not (null or "close")) OpenMarketURL(path);
        CloseWebView();
    }
}
