namespace Zarn.Engine;

/// <summary>What one search popup remembers between draws: its options, the search word and the selection.</summary>
public sealed class PopupSearchState<T>
{
    private string _searchWord = "";
    private List<T>? _displayedOptions;
    private int _selectedIndex;

    public PopupSearchState(bool update = false)
    {
        if (update) UpdateState();
    }

    /// <summary>Runs first in <see cref="UpdateState"/>, so that a view can recompute the options.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>Whether the last write of the selected index changed it.</summary>
    public bool IsSelectedItemChanged { get; set; }

    public List<string> StringyDisplayedOptions { get; set; } = [];

    /// <summary>The display texts that contain the search word, in option order.</summary>
    public string[] Query { get; set; } = [];

    /// <summary>Writing the list that it already holds rebuilds nothing.</summary>
    public List<T>? DisplayedOptions
    {
        get => _displayedOptions;
        set
        {
            if (_displayedOptions == value) return;

            _displayedOptions = value;
            UpdateStringyDisplayedOptions();
            UpdateQuery();
        }
    }

    /// <summary>The type's default while nothing is selected.</summary>
    public T? SelectedItem => _selectedIndex < 0 ? default : _displayedOptions![_selectedIndex];

    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            IsSelectedItemChanged = _selectedIndex != value;
            _selectedIndex = value;
        }
    }

    public string SearchWord
    {
        get => _searchWord;
        set
        {
            if (_searchWord == value) return;

            _searchWord = value ?? "";
            UpdateQuery();
        }
    }

    public static List<PopupSearchState<T>> CreateList(int count) => [.. Enumerable.Range(0, count).Select(_ => new PopupSearchState<T>())];

    public void UpdateState()
    {
        OnUpdate?.Invoke();
        EnsureOptions();
        UpdateStringyDisplayedOptions();
        UpdateQuery();
    }

    public void UpdateStringyDisplayedOptions() => StringyDisplayedOptions = [.. _displayedOptions!.Select(option => $"{option}")];

    public void UpdateQuery() =>
        Query = [.. StringyDisplayedOptions.Where(text => text.Contains(_searchWord, StringComparison.OrdinalIgnoreCase))];

    /// <summary>Without options of its own, a popup offers an enumeration's values or a class's constants.</summary>
    internal List<T> EnsureOptions() => DisplayedOptions ??= typeof(T).IsEnum
        ? [.. Enum.GetValues(typeof(T)).Cast<T>().Order()]
        : [.. typeof(T).GetFields().Select(member => (T)member.GetValue(null)!)];
}
