/*
 * Covers the upper levels of a save, from the list of states down to the entities and the playlist
 * of one location. GameSaveParser and LocationsInitialDataParser each read a whole text into a
 * list, while GameStateParser and LocationEntitiesPairParser handle the elements. Nested records
 * are reached through ReadObject and ReadList. The methods that write and read one type must name
 * the same keys.
 */
using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.MusicChange;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The root of a save file.</summary>
public sealed class GameSaveParser : BaseParser<List<GameState>>
{
    public override List<GameState> GetObjectInstance() => [];

    public override void ToJson(List<GameState> obj, SerializationContext context) => context.WriteCollection("", obj);

    /// <summary>
    /// Adds to the list it is given without clearing it: a list of two, filled from a save of
    /// three, ends with five. GetObjectInstance supplies an empty one.
    /// </summary>
    public override void FillFromJson(List<GameState> obj, DeserializationContext context) =>
        obj.AddRange(context.ReadList<GameState>(""));
}

/// <summary>The root of the text that holds the locations of a new game.</summary>
public sealed class LocationsInitialDataParser : BaseParser<List<LocationEntitiesPair>>
{
    public override List<LocationEntitiesPair> GetObjectInstance() => [];

    public override void ToJson(List<LocationEntitiesPair> obj, SerializationContext context) => context.WriteCollection("", obj);

    /// <summary>
    /// Appends as well, so a list that is filled twice from one text holds each location twice.
    /// </summary>
    public override void FillFromJson(List<LocationEntitiesPair> obj, DeserializationContext context) =>
        obj.AddRange(context.ReadList<LocationEntitiesPair>(""));
}

public sealed class GameStateParser : BaseParser<GameState>
{
    /// <summary>
    /// A new state stamps itself with the present time; FillFromJson then puts the stored text in
    /// its place.
    /// </summary>
    public override GameState GetObjectInstance() => new();

    public override void ToJson(GameState obj, SerializationContext context)
    {
        context.Write("StateDateTime", obj.StateDateTime);
        context.WriteComma();
        context.Write("PlayerState", obj.PlayerState);
        context.WriteComma();
        context.Write("CurrentInventory", obj.CurrentInventory);
        context.WriteComma();
        context.Write("LocationsState", obj.LocationsState);
        context.WriteComma();
        context.Write("PlaylistLocationPairs", obj.PlaylistLocationPairs);
    }

    public override void FillFromJson(GameState obj, DeserializationContext context)
    {
        // Kept as text and not parsed, so the culture that formatted it does not matter here.
        obj.StateDateTime = context.ReadString("StateDateTime");
        // The record has to hold this object and the inventory, because GameState.Clone calls into
        // both without a null check.
        obj.PlayerState = context.ReadObject<PlayerState>("PlayerState")!;
        obj.CurrentInventory = context.ReadObject<PlayerInventory>("CurrentInventory")!;
        obj.LocationsState = context.ReadList<LocationEntitiesPair>("LocationsState");
        obj.PlaylistLocationPairs = context.ReadList<PlaylistLocationPair>("PlaylistLocationPairs");
    }
}

public sealed class LocationEntitiesPairParser : BaseParser<LocationEntitiesPair>
{
    public override LocationEntitiesPair GetObjectInstance() => new();

    public override void ToJson(LocationEntitiesPair obj, SerializationContext context)
    {
        context.Write("LocationId", obj.LocationId);
        context.WriteComma();
        context.Write("EntitiesOnLocation", obj.EntitiesOnLocation);
    }

    public override void FillFromJson(LocationEntitiesPair obj, DeserializationContext context)
    {
        obj.LocationId = (SceneId)context.ReadInt("LocationId");
        // Replaces the empty list that the parameterless constructor made, so filling the same
        // pair again does not pile up entities.
        obj.EntitiesOnLocation = context.ReadList<EntityFullModel>("EntitiesOnLocation");
    }
}

public sealed class PlaylistLocationPairParser : BaseParser<PlaylistLocationPair>
{
    public override PlaylistLocationPair GetObjectInstance() => new();

    public override void ToJson(PlaylistLocationPair obj, SerializationContext context)
    {
        context.Write("SceneId", obj.SceneId);
        context.WriteComma();
        context.Write("PlaylistName", obj.PlaylistName);
    }

    public override void FillFromJson(PlaylistLocationPair obj, DeserializationContext context)
    {
        obj.SceneId = (SceneId)context.ReadInt("SceneId");
        obj.PlaylistName = context.ReadString("PlaylistName");
    }
}
