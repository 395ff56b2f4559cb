namespace Zarn.Engine.Platform;

/// <summary>A record of the engine's quality levels, which can be read without switching to each.</summary>
public sealed class QualityLevelData : Asset
{
    public const string FileName = "QualityLevelData";

    public QualityLevel[] Levels = [];

    public static QualityLevelData? Load()
    {
        var data = Assets.Load<QualityLevelData>(FileName);
        if (data is null) Log.Info($"Can't load '{FileName}' from resources.");
        return data;
    }

    /// <summary>An authoring tool: visits every level, and returns to the current one.</summary>
    public static QualityLevelData CreateFromQualitySettings()
    {
        var current = QualitySettings.Level;
        var levels = new QualityLevel[QualitySettings.Names.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            QualitySettings.Level = i;
            Log.Info("Dump quality settings: " + QualitySettings.Names[i]);
            levels[i] = new();
            levels[i].InitFrimQualitySettings();
        }

        QualitySettings.Level = current;
        return new() { Levels = levels };
    }

    /// <summary>One level's name and its samples to a pixel.</summary>
    public sealed class QualityLevel
    {
        public string Name = "";
        public int AntiAliasing;

        /// <summary>Records the engine's current level.</summary>
        public void InitFrimQualitySettings() =>
            (Name, AntiAliasing) = (QualitySettings.Names[QualitySettings.Level], QualitySettings.AntiAliasing);
    }
}
