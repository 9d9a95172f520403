/*
 * Adds lookups, copies and chainable changes to SortedDictionary through an extension block. Reads
 * on an empty map or for a missing key give a default instead of throwing, and some of them also
 * log.
 */
namespace Tarnwik.Game.Core.Utilities;

/// <summary>Conveniences for maps that are kept in key order. Those that change the map return it.</summary>
public static class SortedDictionaryExpand
{
    private const string EmptyMessage = "字典为空";

    extension<K, V>(SortedDictionary<K, V> dict)
        where K : notnull
    {
        // Enumerable is named outright because dict.First() would bind to this very member and
        // call itself without end.
        public KeyValuePair<K, V> First() => IsEmpty(dict, EmptyMessage) ? default : Enumerable.First(dict);

        // Walks the whole map to reach the last entry, so the cost grows with its size.
        public KeyValuePair<K, V> Last() => IsEmpty(dict, EmptyMessage) ? default : Enumerable.Last(dict);

        public bool RemoveFirst() => dict.Count > 0 && dict.Remove(dict.Keys.First());

        // A copy, so the caller may change the map while going through the list.
        public List<K> GetKeys() => [.. dict.Keys];

        public List<V> GetValues() => [.. dict.Values];

        public V GetValue(K key, V defaultValue) => dict.GetValueOrDefault(key, defaultValue);

        // A missing key gives the default of V, so with int values a stored 0 and an absent key
        // look alike.
        public V? TryGet(K key) => dict.GetValueOrDefault(key);

        public SortedDictionary<K, V> TryAdd(K key, V value)
        {
            // An existing value is kept and only a log line tells of it, since the return value is
            // the map and not a success flag.
            if (!CollectionExtensions.TryAdd(dict, key, value))
            {
                Log.Info($"已存在相同的key:{key}");
            }

            return dict;
        }

        public SortedDictionary<K, V> TryDelete(K key)
        {
            dict.Remove(key);
            return dict;
        }

        public SortedDictionary<K, V> AddOrReplace(K key, V value)
        {
            dict[key] = value;
            return dict;
        }

        // Without replaceExisted the first value of a key wins, with it the last. Adding (1,b),
        // (2,c), (2,d) to a map holding (1,a) gives 1=a, 2=c without it and 1=b, 2=d with it.
        public SortedDictionary<K, V> AddRange(IEnumerable<KeyValuePair<K, V>> values, bool replaceExisted)
        {
            foreach (var (key, value) in values)
            {
                if (replaceExisted || !dict.ContainsKey(key))
                {
                    dict[key] = value;
                }
            }
            return dict;
        }
    }

    /// <summary>The entry with the greatest value; the first in key order among equals.</summary>
    public static KeyValuePair<K, V> MaxValue<K, V>(this SortedDictionary<K, V> dict)
        where K : notnull
        where V : INumber<V> => IsEmpty(dict, "dic is empty!") ? default : dict.MaxBy(entry => entry.Value);

    private static bool IsEmpty<K, V>(SortedDictionary<K, V> dict, string message)
        where K : notnull
    {
        if (dict.Count == 0)
        {
            Log.Info(message);
        }

        return dict.Count == 0;
    }
}
