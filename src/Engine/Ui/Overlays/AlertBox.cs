namespace Diorama;

/// <summary>A modal question over everything else.</summary>
public static class AlertBox
{
    private static readonly PanelStyle _medal = new()
    {
        Color = new(0.37f, 0.44f, 0.75f),
        Bottom = new(0.19f, 0.23f, 0.5f),
        Radius = 400,
        Outline = 7,
        Shadow = 7,
    };

    /// <summary>
    /// Shows one to three buttons, each a node named by its caption. The box closes, then answers once with the index of the
    /// one pressed. It goes with the scene.
    /// </summary>
    public static SceneNode Show(string title, string message, IReadOnlyList<string> buttons, Action<int> answered)
    {
        ArgumentOutOfRangeException.ThrowIfZero(buttons.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(buttons.Count, 3);

        var overlay = new Overlay(nameof(AlertBox), Overlay.Shade);
        var card = overlay.AddCard(new(0, -30), new(880, 400));
        if (App.Manifest.AlertPicture is { } path)
        {
            Overlay.AddBox(card, "Medal", UiAnchor.Top, new(0, 20), new(170))
                .Add<Image>(medal => (medal.Panel, medal.Picture, medal.Padding) = (_medal, Assets.Load<Picture>(path), 16));
        }

        var titleHeight = title is "" ? 0 : 56;
        Overlay.AddText(Overlay.AddBox(card, "Title", UiAnchor.Top, new(0, -96), new(800, titleHeight)), title, size: 44);
        var words = Overlay.AddBox(card, "Message", UiAnchor.Center, new(0, 30 - titleHeight / 2), new(800, 190 - titleHeight));
        Overlay.AddText(words, message, size: title is "" ? 46 : 32);

        var row = Overlay.AddBox(card, "Buttons", UiAnchor.Bottom, new(0, 82));
        foreach (var (index, caption) in buttons.Index())
        {
            Overlay.MakeButton(Overlay.AddBox(row, caption, UiAnchor.Center, size: new(256, 92)), caption, () =>
            {
                overlay.Close();
                answered(index);
            }, size: 30);
        }

        row.Add<UiLayout>(layout => layout.Spacing = 18).Arrange();
        return overlay.Root;
    }
}
