using Zarn.QualityManager;

namespace Zarn.Tarvel2.Quality;

/// <summary>Applies the device's quality level when it is created.</summary>
public sealed class QualityInitializer : SceneObject
{
    [Dependency]
    public IQualityManager QualityManager { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        QualityManager.SetQualityLevel(QualityManager.GetQualityLevel());
    }
}
