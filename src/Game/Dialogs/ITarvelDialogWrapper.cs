using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>The dialog service, as the panel and the game flow see it.</summary>
public interface ITarvelDialogWrapper : IShowDialogWrapper
{
    /// <summary>From the panel's first report of showing to the report of hiding that ends the sequence.</summary>
    bool IsCurrentlyShowingDialog { get; }

    /// <summary>A sequence asked for with <see cref="IShowDialogWrapper.ShowDialogs"/> is running.</summary>
    bool IsCurrentlyShowingQuestDialog { get; }

    /// <summary>Takes over the locations' repeatable lines; the pairs themselves stay shared with the caller.</summary>
    void Init(List<DialogLocationPair> locationPairs);

    void ReportDialogShow();

    /// <summary>Comes before the panel tells of the line's end.</summary>
    void ReportDialogHide();

    void ReportDialogWindowDestroy();

    void ReportDialogChangeVisibility(bool isVisible);

    void ReportDialogQuestEnd(QuestIDs questId);
}
