using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Models;

/// <summary>Where the player enters each location. The first entry for a scene holds.</summary>
public class LocationPositions : Asset
{
    public List<LocationInitialPosition> IntialPositions = [];
}

/// <summary>One location's entry point, relative to its root entity.</summary>
public class LocationInitialPosition
{
    public SceneId SceneId;
    public Vector3 PointLocalPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 PointLocalRotation;
}
