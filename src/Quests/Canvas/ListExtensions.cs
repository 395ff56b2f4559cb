namespace Zarn.NodeQuestSystem.Extensions;

public enum MoveDirection { Up = 0, Down = 1 }

/// <summary>Reorders what the author lists in a node.</summary>
public static class ListExtensions
{
    /// <summary>Swaps an element with its neighbour, which must exist.</summary>
    public static void Move<T>(this IList<T> list, int index, MoveDirection direction)
    {
        var neighbour = direction == MoveDirection.Down ? index + 1 : index - 1;
        (list[index], list[neighbour]) = (list[neighbour], list[index]);
    }
}
