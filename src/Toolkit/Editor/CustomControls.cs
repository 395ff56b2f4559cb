using System.Diagnostics.CodeAnalysis;
using Zarn.Engine.Editor;

namespace Zarn.Engine;

/// <summary>Binds a search popup to the value that it edits.</summary>
public static class CustomControls
{
    /// <summary>Gives the chosen option. A value outside the options gives the default, which is how views clear stale ones.</summary>
    public static T? PopupSearch<T>(Caption label, T selectedItem, PopupSearchState<T>? state)
    {
        if (IsMissing(state)) return selectedItem;

        state.SelectedIndex = state.EnsureOptions().IndexOf(selectedItem);
        PopupSearch(label, state);
        return state.SelectedItem;
    }

    /// <summary>Gives the position of the chosen text.</summary>
    public static int PopupSearch(Caption label, int selectedIndex, PopupSearchState<string>? state)
    {
        if (IsMissing(state)) return selectedIndex;

        state.SelectedIndex = selectedIndex;
        PopupSearch(label, state);
        return state.SelectedIndex;
    }

    public static void PopupSearch<T>(Caption label, PopupSearchState<T> state) =>
        EditorGui.Current.SearchPopup(label, state, new(Width: GetControlWidth()));

    public static T? Popup<T>(Caption label, T selectedItem, IReadOnlyList<T>? displayedOptions, ControlSize options = default)
    {
        if (displayedOptions is null or [])
        {
            EditorGui.Current.Label("Список пустой", options);
            return default;
        }

        EditorGui.Current.Label("Попап работает только в эдиторе");
        return selectedItem;
    }

    private static int GetControlWidth() => 200;

    private static bool IsMissing([NotNullWhen(false)] object? state)
    {
        if (state is null) Log.Error("[CustomControls] state is null");
        return state is null;
    }
}
