namespace Diorama;

/// <summary>Plays a <see cref="VideoClip"/>, in real time, in its node's rectangle on a canvas.</summary>
public sealed class VideoPlayer : Graphic
{
    private static readonly TextStyle _caption = new(36, UiAnchor.Bottom, true, true, Color.White, 4, new(0.13f, 0.11f, 0.2f));

    private SoundHandle? _sound;

    public VideoPlayer() => IsRaycastTarget = false;

    /// <summary>Raised at each end of the clip, also when it loops.</summary>
    public event Action? Ended;

    public VideoClip? Clip { get; set; }

    /// <summary>The asset path of a clip to play when <see cref="Clip"/> is not set.</summary>
    public string FileName { get; set; } = "";

    public bool IsLooping { get; set; }

    public bool PlaysOnStart { get; set; }

    /// <summary>The camera whose view the film replaces: with one, it fills the screen whatever its rectangle.</summary>
    public Camera? TargetCamera { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The seconds played. After the end the last picture stays until the player is stopped.</summary>
    public float Time { get; private set; }

    /// <summary>Finds the clip that the file name stands for.</summary>
    public void Prepare() => Clip ??= FileName.Length > 0 ? Assets.Load<VideoClip>(FileName) : null;

    /// <summary>Without a clip it ends in its next update, so that nobody waits for ever.</summary>
    public void Play()
    {
        if (IsPlaying) return;

        Prepare();
        (IsPlaying, Time) = (true, 0);
        StartSound();
    }

    public void Stop()
    {
        (IsPlaying, Time) = (false, 0);
        _sound?.Stop();
    }

    protected override void OnStart()
    {
        if (PlaysOnStart) Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;

        Time += Math.Min(Clock.RealDelta, Clock.MaxDelta);
        if (Time < (Clip?.Length ?? 0)) return;

        IsPlaying = IsLooping;
        Ended?.Invoke();
        if (!IsPlaying || !IsLooping || IsDoomed) return;

        Time = 0;
        StartSound();
    }

    protected override void OnDisable() => Stop();

    internal override void Paint(IUiPainter painter, Rect rect, UiBrush brush)
    {
        if (Clip is not { Shots: [_, ..] shots } || (!IsPlaying && Time == 0)) return;

        if (TargetCamera.IsAlive() && Matrix3x2.Invert(brush.ToScreen, out var toLocal))
            rect = new Rect(0, 0, Screen.Width, Screen.Height).Transformed(toLocal);

        var (index, time) = (0, Time);
        while (index < shots.Count - 1 && time >= shots[index].Seconds) time -= shots[index++].Seconds;

        var alpha = shots[index].Fade > 0 ? Maths.SmoothStep(time / shots[index].Fade) : 1;
        brush = brush.ClippedTo(rect);
        painter.DrawFlat(rect, brush with { Tint = brush.Tint * Clip.Background });
        if (index > 0 && alpha < 1)
        {
            var before = shots[index - 1];
            var isCovered = shots[index] is { Picture: not null, Fit: not PictureFit.Contain };
            PaintShot(painter, before, before.Seconds, rect, brush.Faded(isCovered ? 1 : 1 - alpha));
        }

        PaintShot(painter, shots[index], time, rect, brush.Faded(alpha));
    }

    private static void PaintShot(IUiPainter painter, VideoShot shot, float time, Rect rect, UiBrush brush)
    {
        var progress = Maths.InverseLerp(0, shot.Seconds, time);
        var zoom = Maths.Lerp(shot.Zoom.X, shot.Zoom.Y, progress);
        var pan = Vector2.Lerp(shot.PanFrom, shot.PanTo, progress) * rect.Size * (zoom - 1) / 2;
        var framing = Matrix3x2.CreateScale(zoom, rect.Center) * Matrix3x2.CreateTranslation(-pan);
        var density = brush.Density * Math.Max(shot.Zoom.X, shot.Zoom.Y);
        var framed = brush with { ToScreen = framing * brush.ToScreen, Density = density };
        if (shot.Picture is { } picture) painter.DrawPicture(picture, shot.Fit, rect, framed);
        if (shot.Caption.Length > 0) painter.DrawText(shot.Caption, _caption, rect.Grown(-48) with { Height = 110 }, brush);
    }

    private void StartSound()
    {
        _sound?.Stop();
        _sound = Sound.Play(Clip?.Sound);
    }
}
