namespace Zarn.Engine.Editor;

/// <summary>A context menu: entries in order, each with what choosing it does.</summary>
public sealed class PopupMenu
{
    private readonly List<Item> _items = [];

    public IReadOnlyList<Item> Items => _items;

    public void AddItem(string text, bool isTicked, Action<object> select, object userData) =>
        _items.Add(new(text, isTicked, select, userData));

    public sealed record Item(string Text, bool IsTicked, Action<object> Select, object UserData);
}
