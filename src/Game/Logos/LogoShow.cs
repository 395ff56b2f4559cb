using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Shows the studio's video, the headphones notice and the title, which stays until the game is ready.</summary>
public class LogoShow : SceneObject
{
    [Authored] private bool _skipLogos;
    [Authored] private WindowId _velkorLogoId;
    [Authored] private WindowId _gameLogoId;
    [Authored] private WindowId _headphonesLogoId;
    [Authored] private float _timeShowGameLogo = 5;
    [Authored] private float _timeShowHeadphonesLogo = 3;
    private BaseWindow? _logoWnd;
    private BaseWindow? _headphonesWnd;
    private bool _sequenceCompleted;
    private bool _gameMainInited;
    private bool _isQuitting;

    /// <summary>Raised once, when the logos are over and the game is ready, whichever comes last.</summary>
    public event Action? SequenceCompleted;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    public void OnGameMainInited()
    {
        _gameMainInited = true;
        if (_sequenceCompleted) SequenceCompleted?.Invoke();
    }

    public void StartLogoSeq() => UiController.OpenWindow(_velkorLogoId)?.Closed += ShowHeadphones;

    protected override void OnStart()
    {
        if (_skipLogos) CompleteSequence();
        else StartLogoSeq();
    }

    // Quitting closes the open logo too, which must neither bring up the next one nor start the game.
    protected override void OnQuit() => _isQuitting = true;

    private void ShowHeadphones()
    {
        if ((_headphonesWnd = OpenNext(_headphonesLogoId)) is null) return;

        _headphonesWnd.Closed += ShowGameLogo;
        StartRoutine(CloseHeadphonesLater());
    }

    private void ShowGameLogo()
    {
        if ((_logoWnd = OpenNext(_gameLogoId)) is null) return;

        _logoWnd.Closed += CompleteSequence;
        StartRoutine(CloseGameLogoWhenReady());
    }

    private BaseWindow? OpenNext(WindowId id) => _isQuitting ? null : UiController.OpenWindow(id);

    private void CompleteSequence()
    {
        _sequenceCompleted = true;
        if (_gameMainInited && !_isQuitting) SequenceCompleted?.Invoke();
    }

    private IEnumerable<Wait> CloseHeadphonesLater()
    {
        yield return Wait.RealSeconds(_timeShowHeadphonesLogo);
        _headphonesWnd.IfAlive()?.Close();
    }

    private IEnumerable<Wait> CloseGameLogoWhenReady()
    {
        yield return Wait.RealSeconds(_timeShowGameLogo);
        while (!_gameMainInited) yield return Wait.EndOfFrame;
        _logoWnd.IfAlive()?.Close();
    }
}
