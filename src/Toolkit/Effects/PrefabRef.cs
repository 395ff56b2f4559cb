using Zarn.Engine.Extensions;

namespace Zarn.Engine.PrefabUtils;

/// <summary>Beside a <see cref="PrefabRef"/>, hears of the instance just before the placeholder goes.</summary>
public interface IInstantiateListener
{
    void OnInstantiate(SceneNode instance);
}

/// <summary>A placeholder that replaces itself by an instance of a template, when it is created or first looked up.</summary>
public class PrefabRef : Behaviour
{
    public SceneNode? prefab;

    /// <summary>Leaves the instance at the scene's root.</summary>
    public bool dontChangeParent;

    /// <summary>Keeps the template's local position and rotation, in place of the placeholder's.</summary>
    public bool usePrefabPosition;

    private bool _instantiated;

    public static SceneNode? Find(string name) => Resolve(SceneNode.Find(name));

    public static SceneNode? FindChild(SceneNode root, string name) => Resolve(root.FindChild(name));

    /// <summary>When no node has such a component, resolves the first placeholder whose template has one.</summary>
    public static T? FindComponentInChildren<T>(SceneNode root) where T : class =>
        GameObjectUtils.FindObjects(root, node => node.HasComponent<T>()).FirstOrDefault()?.Get<T>()
        ?? root.GetAllInChildren<PrefabRef>(includeInactive: true)
            .Find(placeholder => placeholder.prefab?.HasComponent<T>() == true)?.Instantiate()?.Get<T>();

    protected override void OnCreate()
    {
        if (!_instantiated) Instantiate();
    }

    protected virtual SceneNode? CreateInstance() => prefab.IfAlive()?.Instantiate(Node.Position, Node.Rotation);

    private static SceneNode? Resolve(SceneNode? found) => found?.Get<PrefabRef>() is { } placeholder ? placeholder.Instantiate() : found;

    private static void CopyLayout(UiRect from, UiRect to)
    {
        to.Pivot = from.Pivot;
        to.AnchorMax = from.AnchorMax;
        to.AnchorMin = from.AnchorMin;
        to.OffsetMax = from.OffsetMax;
        to.OffsetMin = from.OffsetMin;
        to.AnchoredPosition = from.AnchoredPosition;
        to.Node.SetLocalZ(from.Node.LocalPosition.Z);
    }

    private SceneNode? Instantiate()
    {
        _instantiated = true;
        SceneNode? instance = null;
        try
        {
            instance = CreateInstance();
            if (instance is null) Log.Error($"{Node.GetPath()} : can't create instance!");
            else HandOverTo(instance);
        }
        catch (Exception exception)
        {
            Log.Error($"{exception.Message} : {Name}");
        }

        Node.DestroyNow();
        return instance;
    }

    private void HandOverTo(SceneNode instance)
    {
        if (!dontChangeParent) instance.Reparent(Node.Parent);
        instance.Name = Name;

        var model = usePrefabPosition ? prefab ?? instance : Node;
        if (model.TryGet<UiRect>(out var from) && instance.TryGet<UiRect>(out var to)) CopyLayout(from, to);
        else instance.LocalPosition = model.LocalPosition;

        instance.LocalRotation = model.LocalRotation;
        instance.LocalScale = Vector3.One;

        // Not sent as a message: a listener that comes after this component has not been created yet, and never will be.
        foreach (var listener in Node.GetAll<IInstantiateListener>()) listener.OnInstantiate(instance);
        Log.Info($"<color=#FF9090>Prefab '{Name}' instantiated</color>");
    }
}
