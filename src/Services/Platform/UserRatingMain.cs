/*
 * Leads the player through at most two alerts in a row. TryToShow asks whether the game pleases; a
 * yes leads to AskForRating and a no to AskForFeedback. In the second alert, OK opens the store or
 * a mail and records the ReviewShown flag, Cancel records the flag alone, and the neutral button
 * records nothing, so a later TryToShow asks again. Listen ties each alert's buttons to its two
 * actions by hooking the events of the common AndroidAlertMain. OnCreate must have run before the
 * store page is opened, since it fills in bundleId.
 */
using EngineUi.Localization;
using Zarn.Market;

namespace Zarn.UserRating;

/// <summary>Asks whether the player likes the game, then for a rating or for feedback. Only "later" lets it come again.</summary>
public sealed class UserRatingMain : Behaviour
{
    public const string ReviewShown = "ReviewShown";

    /// <summary>
    /// May still hold a component that has since been destroyed, so it is read through Instance,
    /// which turns a dead one into null.
    /// </summary>
    private static readonly PerWorld<UserRatingMain?> _instance = new();

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private string bundleId = "";
#pragma warning restore IDE1006

    [Authored] private string _appStoreFreeAppId = "";
    [Authored] private string _appStorePaidAppId = "";

    // Translation keys; without a translation each is shown as it stands.
    [Authored] private string _reviewStartQuestion = "Вам нравится наша игра?";
    [Authored] private string _reviewStartQuestionYes = "Да";
    [Authored] private string _reviewStartQuestionNo = "Не очень";
    [Authored] private string _reviewPleaseRate = "Поставьте, пожалуйста, нам оценку!";
    [Authored] private string _reviewPleaseRateYes = "Да";
    [Authored] private string _reviewPleaseRateNo = "Нет, спасибо";
    [Authored] private string _reviewPleaseRateLater = "Напомнить позже";
    [Authored] private string _reviewPleaseFeedback = "Расскажите, пожалуйста, что вы думаете об игре?";
    [Authored] private string _reviewPleaseFeedbackYes = "Да";
    [Authored] private string _reviewPleaseFeedbackNo = "Нет, спасибо";
    [Authored] private string _reviewPleaseFeedbackLater = "Напомнить позже";

    /// <summary>
    /// Unhooks the handlers of the latest alert. It stays set after an answer; calling it again
    /// does no harm, because removing a handler that is not attached has no effect.
    /// </summary>
    private Action? _stopListening;

    public static UserRatingMain? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>The identifiers of the free and the paid edition in the app store.</summary>
    public (string Free, string Paid) AppStoreIds => (_appStoreFreeAppId, _appStorePaidAppId);

    public static string Loc(string key) => Localization.Get(key) ?? key;

    /// <summary>Gives up being the <see cref="Instance"/>; the component itself stays.</summary>
    public void Destroy() => _instance.Value = null;

    public void TryToShow()
    {
        if (Preferences.GetInt(ReviewShown) != 0)
        {
            Log.Info("[UsetRating] Rate dialog was already shown");
            return;
        }

        Listen(ok: AskForRating, cancel: AskForFeedback)
            .ShowAlertOkCancel("", Loc(_reviewStartQuestion), Loc(_reviewStartQuestionYes), Loc(_reviewStartQuestionNo));
    }

    public void OpenStoreReviewPage() => Links.Open(UrlBuilder.StoreLink(bundleId));

    /// <summary>Without a support address, the player's mail program opens with no recipient.</summary>
    public void OpenFeedbackPage() => Links.Open("mailto:" + ServerAddresses.Current.SupportEmail);

    public void OpenStoreUrl()
    {
        OpenStoreReviewPage();
        DontShowReviewAgain();
    }

    public void OpenFeedbackForm()
    {
        OpenFeedbackPage();
        DontShowReviewAgain();
    }

    /// <summary>
    /// Any value but 0 silences TryToShow; the store and feedback paths come here only after
    /// opening their page.
    /// </summary>
    public void DontShowReviewAgain()
    {
        Preferences.SetInt(ReviewShown, 1);
        Preferences.Flush();
    }

    protected override void OnCreate()
    {
        bundleId = App.Manifest.Identifier;
        // A second component takes its whole node down and returns before registering, so the
        // first one stays the Instance.
        if (Instance is not null)
        {
            Log.Error("[UserRating] UserRatingMain already created");
            Node.Destroy();
            return;
        }

        _instance.Value = this;
        Node.KeepAcrossScenes();
        Log.Info("[UserRating] UserRating started");
    }

    private void AskForRating() => Listen(ok: OpenStoreUrl, cancel: DontShowReviewAgain).ShowAlertOkCancelNeutral(
        "", Loc(_reviewPleaseRate), Loc(_reviewPleaseRateYes), Loc(_reviewPleaseRateNo), Loc(_reviewPleaseRateLater));

    private void AskForFeedback() => Listen(ok: OpenFeedbackForm, cancel: DontShowReviewAgain).ShowAlertOkCancelNeutral(
        "", Loc(_reviewPleaseFeedback), Loc(_reviewPleaseFeedbackYes), Loc(_reviewPleaseFeedbackNo), Loc(_reviewPleaseFeedbackLater));

    /// <summary>Waits for one answer, in place of any that was awaited before.</summary>
    private AndroidAlertMain Listen(Action ok, Action cancel)
    {
        // Without this, a second TryToShow before an answer would leave two sets of handlers
        // attached, and one press would run both.
        _stopListening?.Invoke();
        // Held in a local so that Stop unhooks from the very object that was hooked, whatever
        // Instance returns by then.
        var alert = AndroidAlertMain.Instance;
        alert.OkButtonPressed += OnOk;
        alert.CancelButtonPressed += OnCancel;
        alert.NeutralButtonPressed += Stop;
        _stopListening = Stop;
        return alert;

        void OnOk()
        {
            // Unhooking comes first, so the handlers are gone even if the action throws, and the
            // action may itself call Listen for the next alert.
            Stop();
            ok();
        }

        void OnCancel()
        {
            Stop();
            cancel();
        }

        void Stop()
        {
            alert.OkButtonPressed -= OnOk;
            alert.CancelButtonPressed -= OnCancel;
            alert.NeutralButtonPressed -= Stop;
        }
    }
}
