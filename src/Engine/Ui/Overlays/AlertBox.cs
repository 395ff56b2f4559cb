namespace Diorama;

/// <summary>A modal question over everything else.</summary>
public static class AlertBox
{
    /// <summary>
    /// Shows one to three buttons, each a node named by its caption. The box closes, then answers once with the index of the
    /// one pressed. It goes with the scene.
    /// </summary>
    public static SceneNode Show(string title, string message, IReadOnlyList<string> buttons, Action<int> answered)
    {
        ArgumentOutOfRangeException.ThrowIfZero(buttons.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(buttons.Count, 3);

        var overlay = new Overlay(nameof(AlertBox), Overlay.Shade);
        var card = overlay.AddCard(Vector2.Zero, new(820, 440));
        Overlay.AddText(Overlay.AddBox(card, "Title", UiAnchor.Top, new(0, -64), new(760, 64)), title, size: 42);
        Overlay.AddText(Overlay.AddBox(card, "Message", UiAnchor.Center, new(0, 12), new(760, 210)), message, size: 28);

        var row = Overlay.AddBox(card, "Buttons", UiAnchor.Bottom, new(0, 72));
        foreach (var (index, caption) in buttons.Index())
        {
            Overlay.MakeButton(Overlay.AddBox(row, caption, UiAnchor.Center, size: new(230, 76)), caption, () =>
            {
                overlay.Close();
                answered(index);
            });
        }

        row.Add<UiLayout>(layout => layout.Spacing = 24).Arrange();
        return overlay.Root;
    }
}
