/*
 * Checks what the game keeps between starts: player settings, damaged preference records and the
 * entities that a new version adds to an existing save. Each test takes a PlayerWorld through one
 * or more restarts and then looks at the preferences, at global state such as Sound and
 * Localization, or at the save itself. StartSettings has to follow a restart before the effects of
 * stored settings are examined.
 */
using System.IO;
using EngineUi.Localization;
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core.Settings;
using Zarn.Tarvel2.Core.Update;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tests.Game;

public sealed class SettingsTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public SettingsTests() => _world.Host.Write("assets/Localization.csv", "KEY,English,Russian\nHI,Hi,Привет\n");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SettingsAreAppliedAtTheNextStart()
    {
        _world.Restart();
        var settings = StartSettings();
        (settings.GameSettings.IsMusicAvailable, settings.GameSettings.TextLocalization) = (false, "Russian");
        settings.Save();

        _world.Restart();
        StartSettings();

        // Only the music was switched off and only the text language was changed, so effects stay
        // audible and sound lookups stay English.
        Assert.Equal((true, false), (Sound.IsMusicMuted, Sound.AreEffectsMuted));
        Assert.Equal(("Привет", "Hi"), (Localization.Get("HI"), Localization.GetSound("HI")));

        DebugTools.UnloadPlayerDataToPersistent();
        var dump = Directory.GetFiles(_world.Host.DataDirectory, "GAME_SETTINGS_*", SearchOption.AllDirectories).Single();
        Assert.Contains("\"isMusicAvailable\": false", File.ReadAllText(dump));
    }

    [Theory]
    [InlineData("{\"cut\": ")]
    [InlineData("null")]
    [InlineData("{\"$type\": \"System.IO.FileInfo, System.IO.FileSystem\"}")]
    public void DamagedPreferencesCountAsEmpty(string record)
    {
        PlayerPrefKey[] keys = [PlayerPrefKey.GameSettings, PlayerPrefKey.CurrentCharacter, PlayerPrefKey.CharactersEnergy];
        _world.Restart(() => Array.ForEach(keys, key => ZPlayerPrefs.SetString(key, record)));
        _world.Host.Run(0.3f);

        Assert.True(StartSettings().GameSettings.IsMusicAvailable);
        Assert.Equal(2, _world.Energy.EnergyDataKeeper.CharactersEnergy.Count);
        // Two of the damaged records begin with a brace themselves, so the next check is needed to
        // prove that they were replaced.
        Assert.All(keys, key => Assert.StartsWith("{", ZPlayerPrefs.GetString(key)));
        Assert.DoesNotContain(record, keys.Select(key => ZPlayerPrefs.GetString(key)));
    }

    [Fact]
    public void ANewVersionAddsItsEntitiesOnceToTheLocationsThatASaveHas()
    {
        // The three entities are one that the save already has, one for a location that the save
        // lacks, and one that has to be added.
        _world.Host.Write("assets/UpdateContainer.json", """
            {"Entities": [
              {"EntitiyGuid": "old", "LocationId": "LOC_Swamp"},
              {"EntitiyGuid": "far", "LocationId": "LOC_Cliffs"},
              {"$type": "Zarn.Tarvel2.Models.ItemModel, Zarn.Game", "EntitiyGuid": "new", "LocationId": "LOC_Swamp",
               "LocalPosition": {"X": 3, "Z": 8}, "LocalRotation": {"W": 1}, "DataModel": {"EntityId": "Frog"}}]}
            """);
        _world.Restart();
        var updates = new UpdateSystem();
        var save = new GameState { LocationsState = [new(SceneId.LOC_Swamp, [new() { EntitiyGuid = "old" }])] };
        // Records the current version as seen, so the next call has nothing to add until
        // Version.txt changes.
        updates.WriteNewVersionToPlayerPrefs();
        Assert.False(updates.InjectUpdateInSave(save));

        _world.Restart(() => _world.Host.Write("assets/Version.txt", "2"));
        Assert.True(updates.InjectUpdateInSave(save));
        // A second call on the same save must not add the entity again.
        Assert.False(updates.InjectUpdateInSave(save));

        var entities = Assert.Single(save.LocationsState).EntitiesOnLocation;
        Assert.Equal(["old", "new"], entities.Select(entity => entity.EntitiyGuid));
        var added = Assert.IsType<ItemModel>(entities[1]);
        // The JSON leaves out Y, which reads as 0, and gives the entity id by name.
        Assert.Equal((EntityIDs.Frog, new Vector3(3, 0, 8)), (added.DataModel.EntityId, added.LocalPosition));
    }

    private static GameSettingsController StartSettings()
    {
        var settings = new GameSettingsController();
        settings.OnInjected();
        return settings;
    }
}
