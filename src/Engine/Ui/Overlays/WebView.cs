/*
 * Load reads a page into blocks, Show builds an overlay from them, and OnLateUpdate copies the
 * running fade to the overlay's CanvasGroup each frame. Hide only starts the fade out; the overlay
 * is removed in the frame that finds it at zero. The close button and the back key merely raise
 * CloseRequested, so a listener has to call Hide.
 */
using System.IO;

namespace Diorama;

/// <summary>An overlay with the words and links of a local page, which sends the path of a pressed link as a message.</summary>
public sealed class WebView : Behaviour
{
    private const int MaxBlocks = 200;
    private const int LettersPerLine = 52;

    private Overlay? _overlay;
    /// <summary>
    /// The default value has a target of 0, so the view starts hidden.
    /// </summary>
    private Glide _alpha;

    public event Action<string>? MessageReceived;

    /// <summary>The player pressed the close button or the back key.</summary>
    public event Action? CloseRequested;

    /// <summary>The address last loaded.</summary>
    public string Url { get; private set; } = "";

    public IReadOnlyList<PageBlock> Page { get; private set; } = [];

    /// <summary>
    /// This follows the target of the fade, so it turns false as soon as Hide is called, while the
    /// page can still be seen.
    /// </summary>
    public bool IsShown => _alpha.To > 0;

    /// <summary>Reads a "file:" address. What cannot be read is logged, and leaves the page empty.</summary>
    public void Load(string url)
    {
        (Url, Page) = (url, []);
        try
        {
            if (new Uri(url) is not { IsFile: true, IsUnc: false } address) throw new IOException("it is no local file");
            Page = WebPage.Read(File.ReadAllText(address.LocalPath));
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception) || exception is UriFormatException)
        {
            Log.Error($"The page \"{url}\" cannot be shown: {exception.Message}");
        }

        // The rows were built from the former page, so a shown overlay is built anew. Show without
        // a transition also ends a fade in that was under way.
        RemoveOverlay();
        if (IsShown) Show();
    }

    public void Show(float transition = 0)
    {
        // The fade starts from the present value, so showing at 0.4 during a fade out climbs from
        // 0.4. It must be set before BuildOverlay, which reads it for the first frame.
        _alpha = _alpha.Toward(1, transition, useRealTime: true);
        _overlay ??= BuildOverlay();
    }

    public void Hide(float transition = 0) => _alpha = _alpha.Toward(0, transition, useRealTime: true);

    protected override void OnLateUpdate()
    {
        if (_overlay?.Root.Get<CanvasGroup>() is not { } group) return;

        (group.Alpha, group.Interactable) = (_alpha.Value, IsShown);
        if (!IsShown && group.Alpha == 0) RemoveOverlay();
        else if (IsShown && Keyboard.WentDown(Key.Escape)) CloseRequested?.Invoke();
    }

    protected override void OnDisable() => RemoveOverlay();

    private Overlay BuildOverlay()
    {
        var overlay = new Overlay("WebPage", Overlay.Shade);
        // The overlay has a root of its own, not below this node, which is why OnDisable has to
        // remove it.
        overlay.Root.KeepAcrossScenes();
        overlay.Root.Add<CanvasGroup>().Alpha = _alpha.Value;

        var card = overlay.AddCard(Vector2.Zero, new(1000, 620));
        var rows = Overlay.AddScrollingColumn(card, spacing: 14);
        rows.Require<UiLayout>().Padding = new(0, Overlay.Border);
        foreach (var (words, path) in Page.Take(MaxBlocks))
        {
            // The height is an estimate by whole lines: 120 letters give 120 / 52 + 1 = 3 lines,
            // or 120 units. Text shrinks if the words need more.
            var size = path is null ? new Vector2(900, 40 * (words.Length / LettersPerLine + 1)) : new(640, 72);
            var row = Overlay.AddBox(rows, path ?? "Paragraph", UiAnchor.Center, size: size);
            if (path is null) Overlay.AddText(row, words, size: 28);
            else Overlay.MakeButton(row, words, () => MessageReceived?.Invoke(path));
        }

        var close = Overlay.AddBox(card, "Close", UiAnchor.TopRight, new(-8), new(80));
        Overlay.MakeButton(close, "×", () => CloseRequested?.Invoke(), size: 64);
        return overlay;
    }

    private void RemoveOverlay()
    {
        _overlay?.Close();
        _overlay = null;
    }
}
