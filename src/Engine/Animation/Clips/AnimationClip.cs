namespace Diorama;

/// <summary>Hears the events of the clips that play on its node.</summary>
public interface IClipEventReceiver
{
    void ReportEvent(string eventName);
}

/// <summary>Motion for the named nodes below an animated one, as offsets from their rest pose. A missing node is passed over.</summary>
public sealed class AnimationClip : Asset, IContentReadable<AnimationClip>
{
    private const float MinLength = 0.001f;

    private readonly List<(float At, string Text)> _events = [];

    /// <summary>The seconds of one pass.</summary>
    public float Length { get; private set; } = 1;

    public bool Loop { get; private set; }

    /// <summary>The root's forward speed, in units a second.</summary>
    public float Travel { get; private set; }

    /// <summary>The root's turn, in degrees a second.</summary>
    public float Yaw { get; private set; }

    internal List<ClipTrack> Tracks { get; } = [];

    public static AnimationClip Read(ContentValue value, ContentReader reader) => Read(value, reader, siblings: []);

    /// <summary>Reads a clip that may be "like" one of its siblings.</summary>
    internal static AnimationClip Read(ContentValue value, ContentReader reader, Dictionary<string, AnimationClip> siblings)
    {
        var clip = new AnimationClip();
        clip.SetOrigin(value.Key, value);
        if (value["like"] is { } like && Find(like, reader, siblings) is { } model) clip.Imitate(model);
        foreach (var entry in value.Items) clip.ReadField(entry, reader);
        return clip;
    }

    /// <summary>A sibling by its name, an asset by its path, or a clip written in place.</summary>
    internal static AnimationClip? Find(ContentValue value, ContentReader reader, Dictionary<string, AnimationClip> siblings) =>
        value.Text is { } name ? siblings.GetValueOrDefault(name) ?? reader.Read<AnimationClip>(value) : Read(value, reader, siblings);

    /// <summary>Where in its one pass the clip is after so many.</summary>
    internal float Fraction(float passes) => Loop ? Maths.Repeat(passes, 1) : Maths.Clamp01(passes);

    /// <summary>Reports the events that lie after one count of passes and up to another, each at most once.</summary>
    internal void ReportEvents(SceneNode node, float after, float upTo)
    {
        foreach (var (at, text) in _events)
        {
            var latest = Loop ? at + Math.Max(0, MathF.Floor(upTo - at)) : at;
            if (latest > after && latest <= upTo) Report(node, text);
        }
    }

    private static void Report(SceneNode node, string text) =>
        node.Send<IClipEventReceiver>(receiver => Log.Guard(text, receiver.ReportEvent));

    private void Imitate(AnimationClip model)
    {
        (Length, Loop, Travel, Yaw) = (model.Length, model.Loop, model.Travel, model.Yaw);
        Tracks.AddRange(model.Tracks);
        _events.AddRange(model._events);
    }

    private void ReadField(ContentValue entry, ContentReader reader)
    {
        switch (entry.Key)
        {
            case ContentReader.KindKey or "like":
                break;
            case "length" or "loop":
                (Length, Loop) = (Math.Max(MinLength, reader.Read<float>(entry)), entry.Key == "loop");
                break;
            case "travel":
                Travel = reader.Read<float>(entry);
                break;
            case "yaw":
                Yaw = reader.Read<float>(entry);
                break;
            case "events":
                _events.Clear();
                foreach (var (at, texts) in reader.Read<Dictionary<float, string[]>>(entry) ?? [])
                    _events.AddRange(texts.Select(text => (at, text)));
                break;
            default:
                Tracks.RemoveAll(track => track.Source == entry.Key);
                Tracks.AddRange(ClipTrack.Read(entry, reader));
                break;
        }
    }
}
