/*
 * Builds a root node with a canvas at the highest sort order and a backdrop whose image catches
 * presses that miss the content. The caller then adds cards to the root and fills them through the
 * static helpers, which share the panel styles and hand back the new node or text for further
 * changes. The overlay keeps no list of what was added: everything hangs below Root, so Close
 * takes it all down together.
 */
namespace Diorama;

/// <summary>A canvas of the engine's own over all others, which lets no press through, and its furnishings.</summary>
internal sealed class Overlay
{
    public const float Border = 16;

    private static readonly Color _ink = new(0.33f, 0.24f, 0.19f);

    private static readonly PanelStyle _card = new()
    {
        Color = new(1, 0.98f, 0.92f),
        Bottom = new(0.99f, 0.93f, 0.8f),
        Radius = 48,
        Outline = 9,
        OutlineColor = new(0.79f, 0.56f, 0.33f),
        Shadow = 16,
    };

    private static readonly PanelStyle _button = new()
    {
        Color = new(0.56f, 0.8f, 0.38f),
        Bottom = new(0.33f, 0.63f, 0.27f),
        Radius = 100,
        Outline = 4,
        Shadow = 4,
    };

    public Overlay(string name, Color shade)
    {
        Root = new SceneNode(name);
        Root.Add<Canvas>(canvas => canvas.SortOrder = int.MaxValue);
        Backdrop = new SceneNode("Backdrop", Root);
        Backdrop.Add<Image>().Color = shade;
    }

    public static Color Shade => new(0.08f, 0.1f, 0.16f, 0.6f);

    public static PanelStyle Highlight { get; } = new() { Color = new(1, 0.84f, 0.5f), Radius = 16 };

    public SceneNode Root { get; }

    public SceneNode Backdrop { get; }

    public static SceneNode AddBox(
        SceneNode parent, string name, UiAnchor anchor, Vector2 position = default, Vector2 size = default)
    {
        var box = new SceneNode(name, parent);
        box.Add<UiRect>().Set(anchor, position, size);
        return box;
    }

    /// <summary>
    /// The size is relative to the box because the anchors stretch: a box 640 units wide leaves 640
    /// - 32 = 608 for the words, 16 free on each side.
    /// </summary>
    public static Text AddText(SceneNode box, string words, float size) =>
        AddBox(box, "Text", UiAnchor.Fill, size: new(-2 * Border, 0))
            .Add<Text>(text => (text.Value, text.Size, text.Color) = (words, size, _ink));

    public static void MakeButton(SceneNode box, string caption, Action clicked, float size = 28)
    {
        // This image is what the pointer hits, as the caption added below lets it through.
        box.Add<Image>().Panel = _button;
        box.Add<Button>().Clicked += clicked;
        var text = AddText(box, caption, size);
        (text.Color, text.Outline, text.OutlineColor) = (Color.White, 2.5f, new(0.2f, 0.42f, 0.18f));
    }

    /// <summary>Gives the node whose children become the rows.</summary>
    public static SceneNode AddScrollingColumn(SceneNode card, float spacing)
    {
        var view = AddBox(card, "View", UiAnchor.Fill, size: new(-2 * Border));
        // The clear image gives the pointer something to hit between the rows, so that a drag or
        // the wheel there still reaches the ScrollRow.
        view.Add<Image>().Color = Color.Clear;
        var rows = AddBox(view, "Rows", UiAnchor.FillTop);
        // FitsContent sets only the height here, as the width is stretched between anchors.
        // ScrollRow works out how far it may slide from that height.
        rows.Add<UiLayout>(layout => (layout.Flow, layout.Spacing, layout.FitsContent) = (LayoutFlow.Column, spacing, true));
        view.Add<ScrollRow>(scroll => (scroll.Content, scroll.IsVertical) = (rows.Get<UiRect>(), true));
        return rows;
    }

    public SceneNode AddCard(Vector2 position, Vector2 size)
    {
        var card = AddBox(Root, "Card", UiAnchor.Center, position, size);
        card.Add<Image>().Panel = _card;
        return card;
    }

    /// <summary>Stops catching the pointer at once.</summary>
    public void Close()
    {
        // Switching the root off first means that nothing here depends on when the destruction
        // takes effect.
        Root.SetActive(false);
        Root.Destroy();
    }
}
