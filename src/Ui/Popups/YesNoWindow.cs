/*
 * Asks a yes or no question: both buttons and the back button go through Answer, which calls the
 * listeners of that answer and then closes the window.
 */
using EngineUi.Localization;

namespace Zarn.UI;

/// <summary>A question. Either answer is raised before the window closes; the back button answers no.</summary>
public class YesNoWindow : BaseWindow
{
    [Authored] private Button? _yesButton;
    [Authored] private Button? _noButton;
    [Authored] private Text _messageText = null!;

    public event Action? OnYesClick;

    public event Action? OnNoClick;

    public void SetLocalizationKey(string localizationKey, object[] args)
    {
        try
        {
            _messageText.Value = Localization.Format(localizationKey, args);
        }
        catch (Exception exception)
        {
            // The text stays as it was and the buttons still work, so a failed translation does
            // not stop the player from answering.
            Log.Exception(exception);
        }
    }

    public override void OnBackButtonAction() => Answer(OnNoClick);

    protected override void OnOpenAction()
    {
        // The lambda reads the event at the click, not at the opening, so a caller may subscribe
        // after OpenWindow has returned, as GameHud does.
        _yesButton?.Clicked += () => Answer(OnYesClick);
        _noButton?.Clicked += () => Answer(OnNoClick);
    }

    protected override void OnCloseAction()
    {
        _yesButton?.RemoveAllListeners();
        _noButton?.RemoveAllListeners();
    }

    private void Answer(Action? listeners)
    {
        listeners?.Invoke();
        Close();
    }
}
