using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.UI;

namespace Zarn.Graphs;

/// <summary>Shows a character's line in the dialog panel. Each call is answered when the next sequence ends, whoever's it is.</summary>
public sealed class GraphActDialogShow : GraphMember
{
    private IShowDialogWrapper? _showDialogWrapper;

    public event GraphEventHandler? OnDialogEnd;

    public void In(Container? container, EntityIDs characterId, bool isManual, string manualText, string localizationKey, QuestIDs questId)
    {
        _showDialogWrapper = container?.TryResolve<IShowDialogWrapper>();
        if (_showDialogWrapper is null)
        {
            Log.Error($"[{nameof(GraphActDialogShow)}]: Can't get DI singletone IShowDialogWrapper!");
            return;
        }

        _showDialogWrapper.DialogSeqEnds += OnSequenceEnded;
        _showDialogWrapper.ShowDialog(characterId, isManual ? manualText : localizationKey, isManual, isRepeatable: false, questId);
    }

    private void OnSequenceEnded()
    {
        _showDialogWrapper?.DialogSeqEnds -= OnSequenceEnded;
        OnDialogEnd.Raise(this);
    }
}

/// <summary>Opens the wisp's window with a text a moment later, unless more than one window is open now or then.</summary>
public static class GraphActWispWndShow
{
    private const string Prefix = $"[{nameof(GraphActWispWndShow)}]:";
    private const float Pause = 0.1f;

    /// <summary>It is always the wisp's window that opens, whatever the id.</summary>
    public static void In(Container? container, string localizationKey, WindowId windowId = WindowId.WispScreen)
    {
        var uiController = container?.TryResolve<BaseUIController>();
        if (!uiController.IsAlive()) Log.Error($"{Prefix} Can't get DI singletone BaseUIController!");
        else if (uiController.OpenedWindowsCnt <= 1) Timers.After(Pause, () => Open(uiController, localizationKey));
    }

    private static void Open(BaseUIController uiController, string localizationKey)
    {
        if (uiController.OpenedWindowsCnt > 1) return;

        if (uiController.OpenWindow<IMessageWindow>(WindowId.WispScreen, checkForOpen: true) is { } window)
            window.SetLocalizationKey(localizationKey, []);
        else
            Log.Error($"{Prefix} Can't get opened WispScreen!");
    }
}
