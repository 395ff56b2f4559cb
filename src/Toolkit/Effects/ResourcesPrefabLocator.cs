namespace Zarn.Engine.PrefabUtils;

/// <summary>Finds a template by a part of its path.</summary>
public sealed class ResourcesPrefabLocator : Behaviour
{
    [Authored] private List<string> _prefabPaths = [];

    public IReadOnlyList<string> PrefabPaths => _prefabPaths;

    /// <summary>The template at the first path that contains the name anywhere.</summary>
    public SceneNode? GetPrefab(string prefabName)
    {
        if (_prefabPaths.Find(path => path.Contains(prefabName)) is { } found) return Assets.Load<SceneNode>(found);

        Log.Error($"Couldn't find prefab with name \"{prefabName}\"! Check ResourcesPrefabLocator config!");
        return null;
    }
}
