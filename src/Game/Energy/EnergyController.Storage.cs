/*
 * Stores the energy records as JSON, brings them back and adds records for characters that have
 * none. Init calls Load before CheckDataKeeper, since only then is it known which records are
 * missing. Load puts new record objects in place of the old ones, so they are subscribed again,
 * and a record held from before no longer takes part in the counting.
 */
using Zarn.EntitySystem.Components;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2.Energy;

// The records are stored at every switch of character and whenever counting stops, not at every change.
public partial class EnergyController : ISaveLoadSerializer<EnergyDataKeeper>
{
    public PlayerPrefKey SaveLoadKey => PlayerPrefKey.CharactersEnergy;

    public void Save(Action? onComplete = null)
    {
        var json = Serialize();
        Log.Info($"{Prefix}Save");
        this.Store(json);
        onComplete?.Invoke();
    }

    public void Load(Action? onComplete = null)
    {
        Log.Warning($"{Prefix}Load");
        var stored = this.ReadStored(
            $"{Prefix}Serialized CharacterEnergy is empty!", json => Log.Info($"{Prefix}Load unserialize: {json}"));
        // With nothing usable stored, the records in memory stay, and onComplete is called all the
        // same.
        if (stored is not null)
        {
            // A null list or entry would break the loops that run over the records.
            stored.CharactersEnergy ??= [];
            stored.CharactersEnergy.RemoveAll(record => record is null);
            EnergyDataKeeper = stored;
            Records.ForEach(Subscribe);
        }

        onComplete?.Invoke();
    }

    public string Serialize()
    {
        var json = JsonSerializer.Serialize(EnergyDataKeeper);
        Log.Info($"{Prefix}Serialize: {json}");
        return json;
    }

    public EnergyDataKeeper? Unserialize(string json)
    {
        Log.Info($"{Prefix}Unserialize: {json}");
        return JsonSerializer.Unserialize<EnergyDataKeeper>(json);
    }

    /// <summary>Gives every playable character a record, full at first.</summary>
    private void CheckDataKeeper()
    {
        if (EnergyDataKeeper?.CharactersEnergy is null or [])
        {
            Log.Info($"{Prefix}EnergyDataKeeper or EnergyDataKeeper.CharactersEnergy is null or empty");
            EnergyDataKeeper = new();
        }

        // Counted after the possible reset above, so with a new keeper it is 0 and each record
        // added below counts as new.
        var storedCount = Records.Count;
        foreach (var id in EntitySystemTools.GetEntitiesIDsByType(EntityType.PlaybleCharacter))
        {
            if (FindCapacity(id) is not { } capacity) break;

            var record = Find(id);
            if (record is null)
                Records.Add(record = new(id, capacity, capacity, TimeProvider.CurrentTimeUtc, EnergyState.Undefiend, false));

            // Loaded records were subscribed in Load already; Subscribe clears earlier listeners,
            // so no event is passed on twice.
            Subscribe(record);
        }

        // Counting starts with another load, which must not drop the new records.
        if (Records.Count > storedCount && ZPlayerPrefs.HasKey(SaveLoadKey)) Save();
    }

    /// <summary>
    /// The capacity serves as both energy and maximum of a new record; a stored record keeps its
    /// own maximum.
    /// </summary>
    private static float? FindCapacity(EntityIDs characterId)
    {
        var definition = EntitySystemTools.GetDataModelById(characterId);
        if (definition?.Components.OfType<EnergyComponent>().FirstOrDefault() is { } component) return component.Energy;

        Log.Error($"{Prefix}Can't find Character {(definition is null ? "Data Model" : "Energy Component")} for {characterId}");
        return null;
    }
}
