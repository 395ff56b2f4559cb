/*
 * Gives the canvas tests a headless world and paints into a list instead of on a screen. The host
 * is created before the constructor body runs, so Root can be spawned there as the parent of
 * whatever Add spawns.
 */
namespace Diorama.Tests.Ui;

/// <summary>A world with an empty canvas on its screen, which also records what is painted.</summary>
public abstract class CanvasFixture : IDisposable, IUiPainter
{
    private readonly List<(object? Subject, UiBrush Brush)> _painted = [];

    protected CanvasFixture() => Root = Host.Spawn("Canvas: {}");

    protected HeadlessHost Host { get; } = new();

    protected SceneNode Root { get; }

    public void Dispose() => Host.Dispose();

    void IUiPainter.DrawFlat(Rect rect, in UiBrush brush) => _painted.Add((null, brush));

    void IUiPainter.DrawPanel(PanelStyle panel, Rect rect, in UiBrush brush) => _painted.Add((panel, brush));

    void IUiPainter.DrawPicture(Picture picture, PictureFit fit, Rect rect, in UiBrush brush) => _painted.Add((picture, brush));

    void IUiPainter.DrawText(string text, TextStyle style, Rect rect, in UiBrush brush) => _painted.Add((text, brush));

    protected static Vector2 PixelOf(SceneNode node) => Vector2.Round(InjectedInput.ScreenPointOf(node));

    protected SceneNode Add(string yaml) => Host.Spawn(yaml, Root);

    /// <summary>
    /// Passes the fixture as the painter and returns the one shared list, so a second call
    /// overwrites an earlier result.
    /// </summary>
    protected List<(object? Subject, UiBrush Brush)> Painted()
    {
        _painted.Clear();
        Canvases.Current.Paint(this);
        return _painted;
    }
}
