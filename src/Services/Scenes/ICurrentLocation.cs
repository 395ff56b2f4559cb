namespace Zarn.ScenesSystem;

/// <summary>Which location the player is on, for the services that need to know no more of it.</summary>
public interface ICurrentLocation
{
    SceneId CurrentSceneId { get; }
}
