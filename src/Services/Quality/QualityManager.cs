namespace Zarn.QualityManager;

/// <summary>Chooses the quality level that suits this device.</summary>
public interface IQualityManager
{
    /// <summary>The device's level, worked out once.</summary>
    int QualityLevel { get; }

    string NamedQualityLevel { get; }

    /// <summary>The device's level, worked out afresh.</summary>
    int GetQualityLevel();

    void SetQualityLevel(int lvl);
}

/// <summary>Takes the level from the first <see cref="QualityFilter"/> asset.</summary>
public sealed class QualityManager : IQualityManager
{
    public const string FiltersFolder = "QualityFilters";

    private const int NotComputed = -1;

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private int qualityLevel = NotComputed;
#pragma warning restore IDE1006

    public int QualityLevel => qualityLevel == NotComputed ? qualityLevel = GetQualityLevel() : qualityLevel;

    public string NamedQualityLevel => QualitySettings.Names[QualityLevel];

    public int GetQualityLevel()
    {
        var settings = Assets.LoadAll<QualityFilter>(FiltersFolder).FirstOrDefault()
            ?? throw new InvalidOperationException("Can`t find settings");
        var lowestFirst = settings.QualityFilters.OrderBy(pair => pair.Quality);
        return lowestFirst.FirstOrDefault(pair => pair.Filter.Android.Catches(SystemInfo.Current))?.Quality ?? settings.DefaultQuality;
    }

    public void SetQualityLevel(int lvl) => QualitySettings.Level = lvl;
}
