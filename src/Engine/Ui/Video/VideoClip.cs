namespace Diorama;

/// <summary>A film made of still pictures that fade in over each other and drift, with captions and a sound.</summary>
public sealed class VideoClip : Asset
{
    public List<VideoShot> Shots { get; set; } = [];

    /// <summary>The sound group that plays with it.</summary>
    public string Sound { get; set; } = "";

    public Color Background { get; set; } = Color.Black;

    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var shot in Shots) length += shot.Seconds;
            return length;
        }
    }
}

/// <summary>One picture of a film. It covers the screen, and moves evenly from one framing to another.</summary>
public sealed class VideoShot
{
    public Picture? Picture { get; set; }

    public PictureFit Fit { get; set; } = PictureFit.Cover;

    public float Seconds { get; set; } = 3;

    /// <summary>The time it takes to appear over the shot before.</summary>
    public float Fade { get; set; } = 0.5f;

    /// <summary>The magnification at its start and at its end.</summary>
    public Vector2 Zoom { get; set; } = Vector2.One;

    /// <summary>What is in view at its start, from -1 to 1 across the room that the zoom leaves.</summary>
    public Vector2 PanFrom { get; set; }

    public Vector2 PanTo { get; set; }

    public string Caption { get; set; } = "";
}
