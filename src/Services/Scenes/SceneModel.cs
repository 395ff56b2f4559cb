namespace Zarn.ScenesSystem;

/// <summary>One row of the table of scenes.</summary>
public sealed class SceneModel(string locationId)
{
    public string LocationIdStr = locationId;
    public int SceneNum;
    public SceneId SceneId;

    /// <summary>The name of the scene's file.</summary>
    public string Scene = "";

    /// <summary>The bundle that holds the scene itself, if one does.</summary>
    public string SceneBundle = "";

    /// <summary>The bundles that are loaded before the location.</summary>
    public List<string> BundleNames = [];

    /// <summary>Warmed up when the scene has loaded.</summary>
    public ShaderSet? ShaderVariantCollection;

    public string Comment = "";
    public bool IsInBundle;

    public SceneModel() : this("") { }
}

/// <summary>The table of scenes. Of several rows with one id or one name, the first counts.</summary>
public sealed class ScenesModelKeeper : Asset
{
    public const string AssetPath = "ScenesSystem/ScenesModelKeeper";

    public List<SceneModel> LocationModels = [];

    public SceneModel? GetSceneModel(SceneId sceneId)
    {
        foreach (var model in LocationModels)
        {
            if (model.SceneId == sceneId) return model;
        }

        return null;
    }
}
