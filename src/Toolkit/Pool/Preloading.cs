namespace Zarn.Engine.ObjectPool;

/// <summary>How many idle instances of a template to have ready.</summary>
public sealed class PoolPreloadData(SceneNode? obj)
{
    public SceneNode? Original = obj;
    public int Capacity;
    public int ObjectCount;

    public PoolPreloadData() : this(null) { }
}

/// <summary>Something that knows which templates it will ask a pool for.</summary>
public interface IPreloadDataSource
{
    IEnumerable<PoolPreloadData> PoolPreloadData { get; }
}

/// <summary>Offers an authored preload list.</summary>
public sealed class PoolPreloadInterface : Behaviour, IPreloadDataSource
{
    public List<PoolPreloadData> PreloadData = [];

    public IEnumerable<PoolPreloadData> PoolPreloadData => PreloadData;
}

/// <summary>A service that fills a pool at once.</summary>
public interface IPoolPreloader
{
    void Preload();
}

/// <summary>A service that fills a pool over several frames.</summary>
public interface IAsyncPoolPreloader
{
    IEnumerable<Wait> Preload();
}
