namespace Zarn.Engine;

/// <summary>Loads data assets.</summary>
public static class ScriptableObjectUtils
{
    /// <summary>The asset stays loaded, and changes to it are never written back.</summary>
    public static T? LoadFromResource<T>(string resourcePath) where T : Asset => Assets.Load<T>(resourcePath);

    /// <summary>Only an editor can load by project path; the game gets null.</summary>
    public static T? LoadFromAsset<T>(string assetPath) where T : Asset => null;
}
