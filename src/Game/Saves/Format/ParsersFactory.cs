/*
 * Maps the exact runtime type of a saved object to the parser that writes and reads it. Init has
 * to run first: it puts an empty table in place and fills it, and until then registering throws
 * and lookups fail. SaveSerializator asks here for the parser of the root, and the two contexts
 * ask again for each nested record. They use RequireParser, which throws, while GetParser logs and
 * gives null.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.MusicChange;
using DialogData = Zarn.NodeQuestSystem.Data.DialogData;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The parser of each saved class. It is filled once at the start, and from then on any thread may read it.</summary>
public static class ParsersFactory
{
    private const string NotInited = "Parser factory not inited";

    /// <summary>
    /// Null until Init has run, which is how a lookup tells a table that was never filled from a
    /// type that is not in it.
    /// </summary>
    private static readonly PerWorld<Dictionary<Type, IParser>?> _parsers = new(() => null);

    public static void Init()
    {
        // The table must be in place before the first registration, which throws on null. A second
        // Init starts from an empty table, so its Add calls meet no duplicates.
        _parsers.Value = [];
        // The root list is a key of its own, because CreateJson looks up obj.GetType(), here
        // List<GameState>, and not the type of its elements.
        RegisterParser<List<GameState>, GameSaveParser>();
        RegisterParser<GameState, GameStateParser>();
        RegisterParser<PlayerState, PlayerStateParser>();
        RegisterParser<QuestData, QuestDataParser>();
        RegisterParser<DialogLocationPair, DialogLocationPairParser>();
        RegisterParser<DialogData, DialogDataParser>();
        RegisterParser<PlayerInventory, PlayerInventoryParser>();
        RegisterParser<EntityDataModel, EntityDataModelParser>();
        RegisterParser<LocationEntitiesPair, LocationEntitiesPairParser>();
        RegisterParser<List<LocationEntitiesPair>, LocationsInitialDataParser>();
        RegisterParser<PlaylistLocationPair, PlaylistLocationPairParser>();
        RegisterParser<EntityFullModel, EntityFullModelParser>();
        // A subclass without keys of its own still needs an entry, since its base's would not be
        // found for it. A class with an inheritance parser has to be listed in ClassIds too, or
        // ReadObject would fall back to the declared type.
        RegisterParser<CameraBrainModel, DummyInheritanceParser<CameraBrainModel, EntityFullModel>>();
        RegisterParser<CameraModifierModel, CameraModifierModelParser>();
        RegisterParser<CharModel, CharModelParser>();
        RegisterParser<GenericEntityModel, DummyInheritanceParser<GenericEntityModel, EntityFullModel>>();
        RegisterParser<ItemModel, DummyInheritanceParser<ItemModel, EntityFullModel>>();
        RegisterParser<PortalModel, PortalModelParser>();
        RegisterParser<SpawnerModel, SpawnerModelParser>();
        RegisterParser<SpecialActionModel, SpecialActionModelParser>();
        RegisterParser<TriggerModel, DummyInheritanceParser<TriggerModel, EntityFullModel>>();
        RegisterParser<WaypointModel, DummyInheritanceParser<WaypointModel, EntityFullModel>>();
        RegisterParser<BlendListCameraModel, DummyInheritanceParser<BlendListCameraModel, BaseVirtualCameraModel>>();
        RegisterParser<MixingCameraModel, DummyInheritanceParser<MixingCameraModel, BaseVirtualCameraModel>>();
        RegisterParser<PlayableCharModel, PlayableCharModelParser>();
        RegisterParser<PlayableDirectorModel, DummyInheritanceParser<PlayableDirectorModel, BaseVirtualCameraModel>>();
        RegisterParser<VirtualCameraModel, DummyInheritanceParser<VirtualCameraModel, BaseVirtualCameraModel>>();
        RegisterParser<BaseVirtualCameraModel, BaseVirtualCameraModelParser>();
    }

    /// <exception cref="ArgumentException">The class has a parser already.</exception>
    public static void RegisterParser<TModel, TParser>() where TParser : IParser, new() =>
        (_parsers.Value ?? throw new InvalidOperationException(NotInited)).Add(typeof(TModel), new TParser());

    /// <summary>The parser of exactly that class, never its base's. Null, with an error, when there is none.</summary>
    public static IParser? GetParser(Type type)
    {
        var parsers = _parsers.Value;
        // A null table and an unknown type both fall through to the error below.
        if (parsers?.GetValueOrDefault(type) is { } parser) return parser;

        Log.Error(parsers is null ? NotInited : $"[SaveSerializator] Type not registered. Type: {type.Name}");
        return null;
    }

    /// <summary>
    /// For callers that cannot go on without a parser: the error is logged by GetParser first, then
    /// the exception ends the whole write or read.
    /// </summary>
    internal static IParser RequireParser(Type type) =>
        GetParser(type) ?? throw new InvalidOperationException($"There is no parser for {type.Name}.");
}
