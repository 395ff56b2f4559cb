using Zarn.Tarvel2.AnimationEvents;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.UI;

/// <summary>Welcomes a character who joins the friends. Opening Bix's makes him playable for good.</summary>
public class PurchaseScreen : ClosableBaseWindow, IAnimatorReportReceiver
{
    private const string DisappearTrigger = "Dissapear";

    [Authored] private EntityIDs _entity;
    [Authored] private Animator _animator = null!;
    [Authored] private Button _okButton = null!;
    [Authored] private string _purchaseScreenSound = "ChestReward";

    public void Report(AnimatorStateReportParams report)
    {
        if (report.IsEnd) Close();
    }

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        Sound.Stop(_purchaseScreenSound);
        Sound.Play(_purchaseScreenSound);
        _okButton.Clicked += StartClosing;
        if (_entity != EntityIDs.Bix) return;

        // The quest may be saved past this screen at any moment, and never opens it again.
        ZPlayerPrefs.SetInt(PlayerPrefKey.PurchaseBix, 1);
        ZPlayerPrefs.Save();
    }

    protected override void OnCloseAction()
    {
        base.OnCloseAction();
        _okButton.RemoveAllListeners();
    }

    private void StartClosing() => _animator.SetTrigger(DisappearTrigger);
}
