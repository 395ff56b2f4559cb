/*
 * Loads the window table and tests the template of each row, reporting at the entry of the file
 * that the row came from.
 */
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tools.Checking;

/// <summary>Every row of the window table leads to a window that the manager can open, and find again by that id.</summary>
public sealed class WindowTableRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        if (Assets.Load<UISystemModelKeeper>(UISystemModelKeeper.AssetPath) is not { Origin: { } file } table) return;

        var rows = file.Items.FirstOrDefault(entry => entry.Key.Equals(nameof(table.UiModels), StringComparison.OrdinalIgnoreCase));
        // Rows and file entries are paired by position, so both must be in the same order; Zip
        // stops at the shorter.
        foreach (var (row, source) in table.UiModels.Zip(rows?.ItemsOrSelf ?? []))
        {
            if (FindProblem(row) is { } problem) source.Fault(problem);
        }
    }

    /// <summary>
    /// The first matching case wins: the bundle test applies whether or not a template loads, and
    /// the null case must precede those that read the window.
    /// </summary>
    private static string? FindProblem(UIModel row) => Assets.Load<BaseWindow>(row.WindowPrefabPath) switch
    {
        _ when row.IsInBundle => "the game loads no window from a bundle",
        null => $"no window template at \"{row.WindowPrefabPath}\"",
        { WindowId: var id } when id != row.WindowId => $"the template of {row.WindowId} calls itself {id}",
        var window when window.Get<UiRect>() is null => $"the template of {row.WindowId} has no UiRect",
        _ => null,
    };
}
