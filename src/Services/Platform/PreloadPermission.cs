namespace Zarn;

/// <summary>The first scene: explains the storage permission and asks for it twice at most. The game starts in any case.</summary>
public sealed partial class PreloadPermission : Behaviour
{
    private const string NeverAskKey = "NEVER_ASK_PERMISSIONS";

    protected override void OnCreate()
    {
        if (StoragePermission.Current.IsGranted || Preferences.GetInt(NeverAskKey) == 1) LoadNextScene();
        else Tell(MessageText1, then: () => Request(isLastTry: false));
    }

    private static void Request(bool isLastTry) => StoragePermission.Current.Request(answer =>
    {
        if (answer == PermissionAnswer.Granted) LoadNextScene();
        else if (answer == PermissionAnswer.DeniedForGood || isLastTry) GiveUp(remember: answer == PermissionAnswer.DeniedForGood);
        else Tell(MessageText2, then: () => Request(isLastTry: true));
    });

    private static void GiveUp(bool remember)
    {
        if (remember)
        {
            Preferences.SetInt(NeverAskKey, 1);
            Preferences.Flush();
        }

        Tell(MessageText3, then: LoadNextScene);
    }

    private static void Tell(string message, Action then)
    {
        var alert = AndroidAlertMain.Instance;
        alert.OkButtonPressed += Answered;
        alert.ShowAlertOk(MessageTitle, message, Ok);

        void Answered()
        {
            alert.OkButtonPressed -= Answered;
            then();
        }
    }

    private static void LoadNextScene() => Scenes.Load(App.Manifest.BuildOrder[Scenes.ActiveIndex + 1]);
}
