namespace Zarn.Graphs;

/// <summary>Puts a copy of a template into the scene, and reports it on the next frame step.</summary>
public sealed class SpawnTemplate(Action? finishedSpawning = null) : GraphMember
{
    private bool _hasSpawned;

    /// <summary>The new node; none, with an error, when there is no such template.</summary>
    public SceneNode? In(string templateName, string resourcePath, Vector3 position, Quaternion rotation, string spawnedName = "")
    {
        var folders = resourcePath.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries).AsSpan();
        foreach (var root in (string[])["assets", "resources"])
        {
            if (folders is [var first, ..] && first.Equals(root, StringComparison.OrdinalIgnoreCase)) folders = folders[1..];
        }

        var path = string.Join('/', (string[])[.. folders, templateName]);
        if (Assets.Load<SceneNode>(path) is not { } template)
        {
            GraphDebug.Log($"There is no template \"{path}\" to spawn.", GraphDebug.Type.Error);
            return null;
        }

        var spawned = template.Instantiate(position, rotation);
        if (spawnedName is not "") spawned.Name = spawnedName;
        _hasSpawned = true;
        return spawned;
    }

    protected override void Update()
    {
        if (!_hasSpawned) return;

        _hasSpawned = false;
        Follow(finishedSpawning);
    }
}

/// <summary>Has nodes destroyed after a delay, and reports it one tick after the first tick past that moment.</summary>
public sealed class DestroyObjects(Action? objectsDestroyed = null) : DrivenNode
{
    private float _due;
    private bool _hasWaitedATick;

    public void In(IEnumerable<SceneNode?> targets, float delay = 0)
    {
        foreach (var target in targets) target.IfAlive()?.Destroy(delay);
        (_due, _hasWaitedATick, IsDriven) = (Clock.Now + delay, false, true);
    }

    protected override void Drive()
    {
        if (Clock.Now <= _due) return;

        IsDriven = !_hasWaitedATick;
        _hasWaitedATick = true;
        if (!IsDriven) Follow(objectsDestroyed);
    }
}
