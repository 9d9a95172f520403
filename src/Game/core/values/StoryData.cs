/*
 * Maps a role to its story ids through two fixed lists, and the caller's type number picks the
 * list. A lookup scans the chosen list and takes the first row with the role's id, so a second row
 * for the same role would never be found.
 */
namespace Tarnwik.Game.Core.Values;

#pragma warning disable CS8981 // Feature modules know this record by its lower-case name.

/// <summary>The stories of one role.</summary>
public class storyconfig(int iRoleId, int[] iStoryIds)
{
    public readonly int Id = iRoleId;
    public readonly int[] iStoryIds = iStoryIds;
}

/// <summary>Which stories belong to which role, in two lists that are chosen by type 0 or 1.</summary>
public static class StoryData
{
    public static readonly IReadOnlyList<storyconfig> p_lst = [];

    public static readonly IReadOnlyList<storyconfig> w_lst =
    [
        new(1001, [2501]),
        new(1003, [2502]),
        new(1011, [2503]),
        new(1002, [2504]),
        new(1012, [2505]),
        new(1006, [2506]),
        new(2001, [2507]),
        new(2002, [2508]),
        new(1004, [2509]),
        new(1039, [2510]),
        new(1018, [2511]),
        new(1014, [2512]),
        new(1013, [2513]),
        new(1035, [2514]),
    ];

    /// <summary>
    /// Role 1011 with type 1 gives the row that holds story 2503. Type 0 gives null while its list
    /// is empty, and so does any type other than 0 and 1.
    /// </summary>
    public static storyconfig? GetStoryconfig(int iRoleId, int type)
    {
        var rows = type switch
        {
            0 => p_lst,
            1 => w_lst,
            _ => [],
        };
        return rows.FirstOrDefault(row => row.Id == iRoleId);
    }

    public static bool IsHaveStoryconfig(int id, int type) => GetStoryconfig(id, type) != null;
}
