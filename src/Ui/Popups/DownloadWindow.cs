namespace Zarn.UI;

/// <summary>A progress bar that is not in use: it closes as soon as it is opened.</summary>
public class DownloadWindow : BaseWindow
{
    public Slider Slider = null!;

    public void UpdateProgress(float value) => Slider.Value = value;

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() => Close();

    protected override void OnCloseAction() { }
}
