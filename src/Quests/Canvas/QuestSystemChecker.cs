using System.Diagnostics.CodeAnalysis;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem;

/// <summary>Checks a quest against what the runner relies on. It answers in messages for the author, and logs nothing.</summary>
public static class QuestSystemChecker
{
    private const string Passed = "[ПРОЙДЕНО]";
    private const string Failed = "[ПРОВАЛЕНО]";

    private static readonly PerWorld<List<QuestSystemCanvasType>> _questsInResources = new();
    private static readonly PerWorld<QuestModelKeeper?> _questModelKeeper = new();

    /// <summary>Loaded anew by every read, as is the database.</summary>
    public static List<QuestSystemCanvasType> QuestInResources =>
        _questsInResources.Value = Assets.LoadAll<QuestSystemCanvasType>(QuestSystemCanvasType.Folder);

    /// <summary>Without a database, no quest has a row.</summary>
    public static QuestModelKeeper? QuestModelKeeper =>
        _questModelKeeper.Value = Assets.LoadAll<QuestModelKeeper>(QuestModelKeeper.Folder).FirstOrDefault();

    /// <summary>Runs the four checks up to the first that fails, and gives their messages in green or red.</summary>
    public static bool CheckQuest(QuestIDs questId, out List<string> messages)
    {
        var results = messages = [];
        return Report(CheckQuestForUniquess(questId, out var canvas, out var message), message)
            && Report(CheckQuestForExistanseInDb(questId, out _, out message), message)
            && Report(CheckSavesUniquenessInCanvas(canvas!, out message), message)
            && Report(CheckNodeConnections(canvas!, out message), message);

        bool Report(bool hasPassed, string text)
        {
            results.Add($"<color={(hasPassed ? "green" : "red")}>{text}</color>");
            return hasPassed;
        }
    }

    public static bool CheckQuestForUniquess(
        QuestIDs questId, [NotNullWhen(true)] out QuestSystemCanvasType? canvas, out string checkMessage)
    {
        const string Check = "Проверка квеста на уникальность в ресурсах";
        (canvas, checkMessage) = QuestInResources.FindAll(candidate => candidate.QuestId == questId) switch
        {
            [var only] => (only, $"{questId} {Passed} {Check}"),
            [] => (null, $"{questId} {Failed} {Check} - не существует квеста с этим ID"),
            _ => ((QuestSystemCanvasType?)null, $"{questId} {Failed} {Check} - существут несколько квестов с этим ID"),
        };
        return canvas is not null;
    }

    public static bool CheckQuestForExistanseInDb(
        QuestIDs questId, [NotNullWhen(true)] out QuestModel? questModel, out string checkMessage)
    {
        const string Check = "Проверка квеста на уникальность в БД";
        (questModel, checkMessage) = QuestModelKeeper?.QuestModels.FindAll(row => row.QuestId == questId) switch
        {
            [var only] => (only, $"{questId} {Passed} {Check}"),
            null or [] => (null, $"{questId} {Failed} {Check} - не существует записи БД для такого квеста"),
            _ => ((QuestModel?)null, $"{questId} {Failed} {Check} - cуществует несколько моделей с таким ID"),
        };
        return questModel is not null;
    }

    /// <summary>Every checkpoint has a stage, exactly one is the start, and only the finish stands more than once.</summary>
    public static bool CheckSavesUniquenessInCanvas(QuestSystemCanvasType canvas, out string message)
    {
        var problem = FindStageProblem(canvas);
        message = problem is null
            ? $"{canvas.QuestId} {Passed} Все стейджи используются корректно"
            : $"{canvas.QuestId} {Failed} {problem}";
        return problem is null;
    }

    /// <summary>No knob is open. Of several nodes at fault, the message names the last.</summary>
    public static bool CheckNodeConnections(QuestSystemCanvasType canvas, out string message)
    {
        var node = FindLastOpenNode(canvas);
        message = node is null
            ? $"{canvas.QuestId} {Passed} Все ноды имеют соединения"
            : $"{canvas.QuestId} {Failed} Нода {node.Title} с комментарием | {node.BaseQuestData.Comment} | не имеет всех соединений ";
        return node is null;
    }

    public static BaseQuestNode? FindLastOpenNode(QuestSystemCanvasType canvas) =>
        canvas.Nodes.OfType<BaseQuestNode>().LastOrDefault(node => node.Knobs.Any(knob => !knob.IsConnected));

    /// <summary>The stage at which a quest can go on from this node; null when it is no checkpoint.</summary>
    public static QuestStages? StageOf(BaseQuestNode node) => node.BaseQuestData switch
    {
        QuestStateData checkpoint => checkpoint.QuestStage,
        ComparatorData { HasStorableData: true } comparator => comparator.QuestStage,
        _ => null,
    };

    /// <summary>A file of that quest has a node at which it can go on from that stage.</summary>
    public static bool HasCheckpoint(QuestIDs questId, QuestStages stage) => QuestInResources.Exists(canvas =>
        canvas.QuestId == questId && canvas.Nodes.OfType<BaseQuestNode>().Select(StageOf).Contains(stage));

    private static string? FindStageProblem(QuestSystemCanvasType canvas)
    {
        var stages = new List<QuestStages>();
        foreach (var node in canvas.Nodes.OfType<BaseQuestNode>())
        {
            if (StageOf(node) is not { } stage) continue;
            if (stage == QuestStages.None) return $"Сейвовая нода с комментарием {node.BaseQuestData.Comment} не имеет стейджа";

            stages.Add(stage);
        }

        return stages.Count(QuestIdExtension.IsStart) switch
        {
            0 => "Стартовый стейдж не найден",
            > 1 => "Стартовый стейдж используется больше 1-го раза",
            _ => stages.CountBy(stage => stage)
                .Where(use => use.Value > 1 && !use.Key.IsFinish())
                .Select(use => $"{use.Key} используется {use.Value} раз")
                .FirstOrDefault(),
        };
    }
}
