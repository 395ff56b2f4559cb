using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tools.Walking;

// Quitting and starting again, at a script's wish or, to prove that every checkpoint can be played on, after each of them.
public sealed partial class Player
{
    private readonly HashSet<string> _savedProgress = [];
    private bool _isRestartDue;
    private bool _isComingBack;

    /// <summary>Closes the game, if it has not quit by itself, and starts it again on the same files.</summary>
    public void Restart(bool isKilled = false) => Step("start again", () =>
    {
        _finger = null;
        _isRestartDue = false;
        run.Restart(isKilled);
        Attach();
    });

    /// <summary>The game has asked to be closed.</summary>
    public bool HasQuit => run.Host.World.IsQuitRequested;

    private static IEnumerable<string> ProgressOf(GameState save) =>
    [
        .. save.PlayerState.PlayerQuests.Where(quest => quest.IsRunnable).Select(quest => quest.QuestStage.ToString()),
        .. save.CurrentInventory.Items.Select(item => item.EntitiyGuid),
    ];

    private void Attach()
    {
        Game = null!;
        Await(() => GameView.Find() is null ? "the start scene has not loaded" : null);
        Game = GameView.Find()!;
        if (!options.Reloads) return;

        Game.Saves.SaveWritten += () =>
        {
            var known = _savedProgress.Count;
            _savedProgress.UnionWith(ProgressOf(Game.Saves.LastSave!));
            _isRestartDue |= _savedProgress.Count > known;
        };
    }

    /// <summary>Only a step that is still waiting for its moment is broken off, so nothing the player did is done twice.</summary>
    private void BreakOffIfRestartIsDue()
    {
        if (_isRestartDue && !_isComingBack && !Game.IsStoring && Game.HasArrived) throw new RestartDue();
    }

    private bool TryUnbroken(Action act)
    {
        try
        {
            act();
            return true;
        }
        catch (RestartDue)
        {
            ComeBack(Game.Place, Game.CharacterId);
            return false;
        }
    }

    private void ComeBack(SceneId place, EntityIDs character)
    {
        _step = $"come back to {place} after a restart";
        options.Progress.WriteLine($"      ({_step})");
        _isComingBack = true;
        Restart();
        Await(() => Game.HasArrived ? null : "no location has loaded");
        GoTo(place, character);
        _isComingBack = false;
    }

    private sealed class RestartDue : Exception;
}
