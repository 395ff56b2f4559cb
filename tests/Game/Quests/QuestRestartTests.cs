using System.IO;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tests.Quests;

/// <summary>Restarts from real save files, around the moment when a quest uses up the items that it has collected.</summary>
public sealed class QuestRestartTests
{
    [Fact]
    public void After_a_reload_at_the_last_item_the_quest_can_be_played_on_from_every_write()
    {
        var writes = PlayOn(AtLastItem());

        Assert.NotEmpty(writes);
        foreach (var file in writes) PlayOn(file);
    }

    private static string AtLastItem()
    {
        using var game = new Game(null);
        game.Runner.StartQuest(null, QuestIDs.QUEST4, QuestStages.QUEST4_Stage1);
        game.Cache.AddItemToInventory(game.Spawn(EntityIDs.Pebble).BaseModel);
        game.Saver.IsSaveEnabled = true;
        game.Host.StepUntil(() => game.Writes is not []);
        return game.Writes[0];
    }

    /// <summary>Loads a save as the game does, plays the quest to its end, and gives every file written on the way.</summary>
    private static List<string> PlayOn(string file)
    {
        using var game = new Game(file);
        game.Saver.RestoreCacheFromLastSave();
        game.Runner.InitQuests(game.Cache.Quests, () => game.Runner.StartPlayerQuests(OnStarted, game.Cache.Quests));
        game.Host.Run(1);

        Assert.False(game.AsksForItems);
        Assert.Empty(game.Cache.GetInventoryItems());
        Assert.Equal(QuestState.Finished, game.Saver.LastSave!.PlayerState.PlayerQuests.Single().QuestState);
        return game.Writes;

        // Another quest may ask for a save just now, before the runner has taken its next step.
        void OnStarted()
        {
            game.Saver.IsSaveEnabled = true;
            game.Saver.Save();
        }
    }

    private sealed class Game : QuestWorld, ICollectItemsWrapper
    {
        public Game(string? file)
        {
            var path = Path.Combine(Host.DataDirectory, GameSaveController.SaveFileName);
            if (file is not null) File.WriteAllText(path, file);

            ParsersFactory.Init();
            Define("{entityId: Pebble}", "ItemController: {}");
            Write(QuestIDs.QUEST4, "[start, wait: collect Pebble save Stage1, save: Stage2, finish]");
            Cache = new SceneNode().Add<GameCacheController>();
            Container.RegisterInstance<IGameCacheController>(Cache);
            Container.RegisterInstance<IInventoryCacheController>(Cache);
            Container.RegisterInstance<ICollectItemsWrapper>(this);
            Runner.SaveSystem = Saver = Runner.Node.Add<GameSaveController>();
            Container.RegisterInstance<ISaveSystem>(Saver);
            Saver.SaveWritten += () => Writes.Add(File.ReadAllText(path));
        }

        event Action? ICollectItemsWrapper.AllItemsCollected { add { } remove { } }

        event Action? ICollectItemsWrapper.ItemCollected { add { } remove { } }

        public GameCacheController Cache { get; }

        public GameSaveController Saver { get; }

        public List<string> Writes { get; } = [];

        public bool AsksForItems { get; private set; }

        void ICollectItemsWrapper.InitCollect(QuestIDs quest, SceneId scene, EntityIDs item, int count, string? guid, bool useGuid) =>
            AsksForItems = true;
    }
}
