namespace EngineDI.Providers;

/// <summary>Copies and builds up an asset or a template at the first request. A failed load is never tried again.</summary>
public sealed class ResourceProvider<TBase, TDerived>(string path) : IObjectProvider<TBase> where TDerived : class, TBase
{
    private readonly string _path = path;
    private bool _inited;
    private TDerived? _asset;
    private TDerived? _instance;

    public TBase GetObject(Container container)
    {
        if (_inited) return _instance!;

        _inited = true;
        _asset = Assets.Load<TDerived>(_path);
        if (_asset is null)
        {
            Log.Error($"Can't load resource '{_path}'");
            return default!;
        }

        _instance = _asset switch
        {
            SceneNode template => template.Instantiate() as TDerived,
            Component component => component.Node.Instantiate().Get<TDerived>(),
            _ => (_asset as Asset)?.Copy() as TDerived,
        };
        container.BuildUp(_instance);
        return _instance!;
    }
}
