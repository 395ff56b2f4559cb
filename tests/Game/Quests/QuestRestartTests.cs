using System.IO;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.UI;
using Zarn.Tests.Quests.Conditions;

namespace Zarn.Tests.Quests;

/// <summary>Restarts from real save files, around the moment when a quest uses up the items that it has collected.</summary>
public sealed class QuestRestartTests
{
    [Fact]
    public void AfterAReloadAtTheLastItemTheQuestCanBePlayedOnFromEveryWrite()
    {
        var sinceLastItem = PickUpLastItem();
        var sinceReload = PlayOn(sinceLastItem[0]);

        Assert.NotEmpty(sinceReload);
        foreach (var file in sinceLastItem.Skip(1).Concat(sinceReload)) PlayOn(file);
    }

    /// <summary>Every file written from that moment on. The first still holds the item.</summary>
    private static List<string> PickUpLastItem()
    {
        using var game = new Game(null);
        var pebble = game.Spawn(EntityIDs.Pebble, "last");
        pebble.SetStatus(EntityStatus.Collectable);
        game.Saver.IsSaveEnabled = true;
        game.Runner.StartQuest(null, QuestIDs.QUEST4, QuestStages.None);
        game.Host.Run(1);
        Assert.True(game.Panel.IsCollectingActive);

        game.Writes.Clear();
        pebble.OnEntityInteracted(EntityInteractionType.Tap);
        game.Host.Run(3);
        Assert.Single(game.Saver.Unserialize(game.Writes[0])[^1].CurrentInventory.Items);
        return game.Writes;
    }

    /// <summary>Loads a save as the game does, plays the quest to its end, and gives every file written on the way.</summary>
    private static List<string> PlayOn(string file)
    {
        using var game = new Game(file);
        game.Saver.RestoreCacheFromLastSave();
        game.Runner.InitQuests(game.Cache.Quests, () => game.Runner.StartPlayerQuests(OnStarted, game.Cache.Quests));
        game.Host.Run(1);

        Assert.False(game.Panel.IsCollectingActive);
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

    private sealed class Game : CollectingWorld
    {
        public Game(string? file)
        {
            var path = Path.Combine(Host.DataDirectory, GameSaveController.SaveFileName);
            if (file is not null) File.WriteAllText(path, file);

            ParsersFactory.Init();
            Write(QuestIDs.QUEST4, "[start, wait: collect Pebble save Stage1, save: Stage2, finish]");
            Cache = new SceneNode().Add<GameCacheController>();
            Container.RegisterInstance<IGameCacheController>(Cache);
            Container.RegisterInstance<IInventoryCacheController>(Cache);
            Panel = OpenPanel().Panel;
            Runner.SaveSystem = Saver = Runner.Node.Add<GameSaveController>();
            Container.RegisterInstance<ISaveSystem>(Saver);
            Saver.SaveWritten += () => Writes.Add(File.ReadAllText(path));
        }

        public GameCacheController Cache { get; }

        public GameSaveController Saver { get; }

        public List<string> Writes { get; } = [];

        public CollectingItemPanel Panel { get; }
    }
}
