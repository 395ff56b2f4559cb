namespace EngineUi.Localization;

/// <summary>A component that fills its node from the table when it starts, and again at every change of the text language.</summary>
public abstract class UiLocalizer : Behaviour
{
    protected abstract void Refresh();

    protected override void OnStart()
    {
        Refresh();
        Localization.ChangeTextLanguage += Refresh;
    }

    protected override void OnDestroy() => Localization.ChangeTextLanguage -= Refresh;
}

/// <summary>Shows a key's translation in the node's text, alone or after what the text said at the start.</summary>
public sealed class UiTextLocalizer : UiLocalizer
{
    [Authored] private bool _append = false;
    [Authored] private string _localizedKey = "";

    private string? _original;

    public string Key => _localizedKey.Trim();

    protected override void Refresh()
    {
        var text = Node.Require<Text>();
        _original ??= text.Value;
        var translation = Localization.Get(Key) ?? "";
        text.Value = _append ? $"{_original} {translation}" : translation;
    }
}

/// <summary>Shows in the node's image the one of its pictures whose name is the key's translation.</summary>
public sealed class UiImageLocalizer : UiLocalizer
{
    [Authored] private string _key = "";
    [Authored] private List<Picture> _sprites = [];

    private Image? _image;

    public string Key => _key;

    protected override void Refresh()
    {
        _image = Node.Require<Image>();
        var name = Localization.Get(_key);
        if (name == _key) Log.Error("Не могу найти спрайт для локализационого ключа: " + _key);
        else if (_sprites.Find(sprite => sprite.Name == name) is { } sprite) _image.Picture = sprite;
        else Log.Error("Нет спрайта для локализационого ключа: " + _key);
    }
}

/// <summary>Shows, when told to, a key's translation with a value in place of each "{p}".</summary>
public class UiTextCodeLocalizer : Behaviour
{
    [Authored] private string _localizedKey = "";

    public virtual void Localize(string value) => Node.Require<Text>().Value = Localization.Get(_localizedKey)?.Replace("{p}", value) ?? "";
}

/// <summary>Gives the node's video player the translated name of its file, once.</summary>
public sealed class VideoLocalization : Behaviour
{
    [Authored] private string _localizedKey = "";

    // Before the player's own start step, which may begin to play.
    protected override int CreationOrder => EngineOrder - 1;

    protected override void OnStart() => Node.Require<VideoPlayer>().FileName = Localization.Get(_localizedKey) ?? "";
}
