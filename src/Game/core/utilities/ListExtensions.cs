namespace Tarnwik.Game.Core.Utilities;

/// <summary>Lets a list serve as a queue.</summary>
public static class ListExtensions
{
    /// <summary>Removes and returns the first element; the default value when there is none.</summary>
    public static T? Pop<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            Log.Info("The list is empty.");
            return default;
        }

        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
