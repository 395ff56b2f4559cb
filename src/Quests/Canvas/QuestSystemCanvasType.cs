/*
 * Derives a quest's start, finish and other stages from its id, and looks up the database rows of
 * the first two. Setting QuestId recomputes them through RefreshQuestStages, which searches the
 * copy that GetQuestModel made, so the copy must be there first. OnEnable subscribes to the
 * editor: a save stamps the quest's id on the nodes, a load fetches the database and stages again.
 * The text keys are independent of the quest and stay cached until RefreshLocKeys.
 */
using EngineUi.Localization;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem;

/// <summary>One quest as its author wrote it.</summary>
public sealed class QuestSystemCanvasType : NodeCanvas, IContentReadable<QuestSystemCanvasType>
{
    public const string Folder = "Quests";

    private QuestIDs _questId;
    /// <summary>
    /// Empty counts as not yet read, so a table without usable keys is read again at each access.
    /// </summary>
    private string[] _localizationKeys = [];

    public override string CanvasName => "Quest System Canvas";

    public QuestStages StartQuestStage { get; private set; }

    public QuestStages FinishQuestStage { get; private set; }

    /// <summary>The quest's other stages; null while the canvas has no quest.</summary>
    public List<QuestStages>? SaveStages { get; private set; }

    public QuestStageModel? StartQuestStageModel { get; private set; }

    public QuestStageModel? FinishQuestStageModel { get; private set; }

    [Runtime]
    public QuestIDs QuestId
    {
        get => _questId;
        set
        {
            // The field must be set first, because the refresh reads the id back through the
            // property.
            _questId = value;
            OnQuestIdChange();
        }
    }

    [Runtime]
    public QuestModelKeeper? QuestModelKeeper { get; set; }

    /// <summary>The keys of all texts, without those of their recordings.</summary>
    public string[] LocalizationKeys => _localizationKeys is [] ? _localizationKeys = ReadTextKeys() : _localizationKeys;

    /// <summary>What its file names outside itself, for the content check.</summary>
    public QuestReferences References { get; } = new();

    public static QuestSystemCanvasType Read(ContentValue value, ContentReader reader) => QuestFile.Read(value, reader);

    public override void OnCreate()
    {
        Traversal = new QuestCanvasCalculator(this);
        GetQuestModel();
    }

    /// <summary>
    /// Creates the traversal only where none exists, so repeated validation keeps the present one.
    /// </summary>
    public override void Validate() => Traversal ??= new QuestCanvasCalculator(this);

    public override void OnEnable()
    {
        var editor = CanvasEditor.Current;
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often OnEnable runs.
        editor.CanvasSaved -= OnSaveCanvas;
        editor.CanvasSaved += OnSaveCanvas;
        editor.CanvasLoaded -= OnLoadCanvas;
        editor.CanvasLoaded += OnLoadCanvas;
        RefreshQuestStages();
    }

    public void OnSaveCanvas(NodeCanvas canvas)
    {
        // Works on the canvas that the event passes, which need not be this one; other kinds of
        // canvas are ignored.
        if (canvas is not QuestSystemCanvasType saved) return;

        foreach (var node in saved.Nodes.OfType<BaseQuestNode>()) node.QuestId = saved.QuestId;
    }

    public void OnLoadCanvas(NodeCanvas canvas)
    {
        // Must come before the refresh, which takes the stage rows from this new copy.
        GetQuestModel();
        RefreshQuestStages();
    }

    /// <summary>Takes a copy of the database, since the nodes edit its stage comments and a running game reads the asset.</summary>
    public void GetQuestModel()
    {
        var database = Assets.LoadAll<QuestModelKeeper>(QuestModelKeeper.Folder).FirstOrDefault();
        if (database is null) Log.Error($"[QuestSystemCanvasType] Can't find a QuestModelKeeper in \"{QuestModelKeeper.Folder}\"");
        QuestModelKeeper = (QuestModelKeeper?)database?.Copy();
    }

    public void RefreshQuestStages()
    {
        // Without a quest, stages and rows are cleared together, so none remain from the quest
        // chosen before.
        if (QuestId == QuestIDs.None)
        {
            (StartQuestStage, FinishQuestStage, SaveStages) = (QuestStages.None, QuestStages.None, null);
            (StartQuestStageModel, FinishQuestStageModel) = (null, null);
            return;
        }

        var stages = QuestId.GetStages();
        // Find gives the enum's zero value when no stage matches.
        StartQuestStage = stages.Find(QuestIdExtension.IsStart);
        FinishQuestStage = stages.Find(QuestIdExtension.IsFinish);
        // From a start, A, B and a finish, this keeps A and B in their order.
        SaveStages = stages.FindAll(stage => !stage.IsStart() && !stage.IsFinish());
        if (QuestModelKeeper?.Find(QuestId) is not { } model) return;

        StartQuestStageModel = model.FindStage(StartQuestStage);
        FinishQuestStageModel = model.FindStage(FinishQuestStage);
    }

    public void RefreshLocKeys() => _localizationKeys = ReadTextKeys();

    /// <summary>Reads the shipped table itself: loading it for use would write to the player's data directory.</summary>
    private static string[] ReadTextKeys()
    {
        var table = new ByteReader(Assets.Load<TextAsset>("Localization")?.ToBytes());
        var keys = new List<string>();
        // Skips the first row, so its first cell never becomes a key.
        table.ReadCSV();
        // Reading ends at the first null or empty row, even if more rows follow.
        while (table.ReadCSV() is { size: > 0 } row)
        {
            // A row counts only with a non-empty key and at least one further cell. "SND_"
            // excludes a key wherever it stands in it, so "A_SND_B" is dropped as well.
            if (row.size >= 2 && row[0] != "" && !row[0].Contains("SND_")) keys.Add(row[0]);
        }

        return [.. keys.Distinct()];
    }

    private void OnQuestIdChange() => RefreshQuestStages();
}

/// <summary>Does nothing: only the runner executes a quest.</summary>
public sealed class QuestCanvasCalculator(NodeCanvas canvas) : CanvasTraversal(canvas)
{
    public override void TraverseAll() { }

    public override void OnChange(CanvasNode node) { }
}
