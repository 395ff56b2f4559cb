/*
 * Waits in a routine, frame by frame, until a set of conditions holds, then records in the
 * preferences that the player was asked and requests the rating window. The saved flag is read
 * once, in OnCreated, and unless it is 0 the routine is not started. RatingShowSettings names the
 * quest and stage, which are compared with the quest system's records.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;
using Zarn.UserRating;

namespace Zarn.Tarvel2.Core;

/// <summary>The point of the story at which the player is asked for a rating.</summary>
public class RatingShowSettings : Asset
{
    public QuestIDs QuestId;

    /// <summary>The quest must be at exactly this stage, not past it.</summary>
    public QuestStages QuestStage;
}

/// <summary>Asks for a rating once in the game's life, at a quiet moment in the hub.</summary>
public class ShowRatingController : SceneObject
{
    private const WindowId HudWindowId = WindowId.GameHUD;

    private bool _hasNeedToShow;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    [Dependency]
    public BaseUIController BaseUiController { get; set; } = null!;

    [Dependency]
    public TarvelQuestSystem QuestSystem { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public RatingShowSettings RatingShowSettings { get; set; } = null!;

    [Dependency]
    public ITarvelDialogWrapper DialogWrapper { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _hasNeedToShow = ZPlayerPrefs.GetInt(PlayerPrefKey.ShowRating) == 0;
        if (_hasNeedToShow) StartRoutine(AskWhenDue());
        else Log.Info("[ShowRatingController]: Has NOT need to show Rating Window");
    }

    private IEnumerable<Wait> AskWhenDue()
    {
        while (!IsDue()) yield return Wait.EndOfFrame;

        Log.Info("[ShowRatingController]: Corutine is Completed");
        Log.Info("[ShowRatingController]: Try to show Rating Window");
        // Set before the request, so the attempt counts even when there is no Instance to show
        // anything.
        ZPlayerPrefs.SetInt(PlayerPrefKey.ShowRating, 1);
        UserRatingMain.Instance?.TryToShow();
        _hasNeedToShow = false;
    }

    /// <summary>
    /// All conditions must hold in the same frame, and the first that fails puts the question off
    /// to the next one. The list pattern accepts exactly one open window, the HUD: with the HUD and
    /// a second window open, the length of two fails it.
    /// </summary>
    private bool IsDue() =>
        IsQuestAtStage()
        && _hasNeedToShow
        && DialogWrapper is { IsCurrentlyShowingDialog: false, IsCurrentlyShowingQuestDialog: false }
        && BaseUiController.OpenedWindows is [{ WindowId: HudWindowId }]
        && LocationController.CurrentSceneId == SceneId.LOC_Hub
        && LocationLoadedChecker.IsLocationLoaded();

    /// <summary>
    /// The first record of the quest decides. A quest at another stage gives false, and so does one
    /// without a record.
    /// </summary>
    private bool IsQuestAtStage()
    {
        foreach (var record in QuestSystem.QuestPairs)
        {
            if (record.QuestId == RatingShowSettings.QuestId) return record.QuestStage == RatingShowSettings.QuestStage;
        }

        return false;
    }
}
