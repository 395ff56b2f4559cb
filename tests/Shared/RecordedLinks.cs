namespace Testing;

/// <summary>Becomes the current world's link device, and keeps what it is asked to open.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    public RecordedLinks() => World.Current.SetDevice<ILinkOpener>(this);

    public List<string> Opened { get; } = [];

    public void Open(string link) => Opened.Add(link);
}
