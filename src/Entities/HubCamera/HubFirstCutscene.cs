/*
 * Puts the followed node at a start point, waits, then flies it to the end point at a set speed;
 * PlayCompleted comes from the tween's completion, not from the end of the routine.
 */
namespace Zarn.Tarvel2.CameraTools;

/// <summary>Something that has the hub's view to itself while it plays.</summary>
public interface IHubCutscene
{
    event Action? PlayCompleted;

    void Play();
}

/// <summary>The camera's flight on the first visit to the hub.</summary>
public class HubFirstCutscene : Behaviour, IHubCutscene
{
    [Authored] private Vector3 _startPoint = Vector3.Zero;
    [Authored] private Vector3 _endPoint = Vector3.Zero;
    [Authored] private float _tweenSpeed = 0;
    [Authored] private SceneNode _followObject = null!;
    [Authored] private Ease _tweenEase = Ease.Linear;
    [Authored] private float _pauseTimeInSeconds = 0;

    public event Action? PlayCompleted;

    public void Play() => StartRoutine(Fly());

    private IEnumerable<Wait> Fly()
    {
        // An iterator's body does not run at the call, so this check happens when the routine is
        // first advanced.
        if (_tweenSpeed <= 0) throw new InvalidOperationException(HubCameraController.SpeedError);

        _followObject.Position = _startPoint;
        yield return Wait.Seconds(_pauseTimeInSeconds);

        // The time is distance over speed: 30 units at speed 10 take 3 seconds.
        _followObject.TweenPosition(_endPoint, Vector3.Distance(_startPoint, _endPoint) / _tweenSpeed)
            .WithEase(_tweenEase)
            .OnComplete(() => PlayCompleted?.Invoke());
    }
}
