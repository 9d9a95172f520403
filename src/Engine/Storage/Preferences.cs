/*
 * Keeps a dictionary of strings that the store reads from a JSON file once, when it is
 * constructed. Getters and setters work on that dictionary in memory; numbers pass through it as
 * culture-independent text. A setter or a deletion only marks the store as changed, and the save
 * step, run in the commit phase or called directly, writes the whole dictionary if the mark is
 * set.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarnwik.Engine.Storage;

/// <summary>Small values kept by key between runs. Changes reach the file at the end of the frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => World.Get<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        // A missing key reads as null here, so a first value counts as a change, while setting an
        // equal value does not. The |= keeps a mark left by an earlier call.
        Current.IsChanged |= Current.Values.GetValueOrDefault(key) != value;
        Current.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Current.IsChanged |= Current.Values.Remove(key);

    /// <summary>Writes the changes now.</summary>
    public static void Save() => Current.Save();

    /// <summary>
    /// Text that doesn't parse gives the fallback instead of throwing: GetInt on "12.5" returns its
    /// fallback.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private sealed class Store
    {
        private static JsonTypeInfo<Dictionary<string, string>> Format =>
            PreferencesJson.Default.DictionaryStringString;

        private readonly string path = DataFolder.Current.PathOf(FileName);

        public Store()
        {
            Values = Read();
            World.AddStep(FramePhase.Commit, Save);
        }

        public Dictionary<string, string> Values { get; }

        public bool IsChanged { get; set; }

        public void Save()
        {
            if (IsChanged)
            {
                // Cleared before the write, so a file failure is logged once, not every frame; the
                // values then wait for the next change.
                IsChanged = false;
                Try(() => DataFolder.WriteAtomically(path, JsonSerializer.Serialize(Values, Format)));
            }
        }

        private Dictionary<string, string> Read()
        {
            try
            {
                var text = File.Exists(path) ? File.ReadAllText(path) : "{}";
                var values = JsonSerializer.Deserialize(text, Format);
                // The serializer accepts {"a": null} despite the non-nullable value type. Throwing
                // here sends it down the same path as malformed JSON.
                return values is null || values.ContainsValue(null!)
                    ? throw new JsonException("It holds null.")
                    : values;
            }
            catch (Exception exception) when (exception is JsonException || StorageException.IsFileFailure(exception))
            {
                Log.Warning($"{path} is damaged and was set aside: {exception.Message}");
                // Overwriting keeps only the latest damaged copy. If the move fails too, that is
                // logged and the store still starts empty.
                Try(() => File.Move(path, path + ".damaged", overwrite: true));
                return [];
            }
        }

        private void Try(Action write)
        {
            try
            {
                write();
            }
            catch (Exception exception) when (StorageException.IsFileFailure(exception))
            {
                Log.Error($"{path} can't be written: {exception.Message}");
            }
        }
    }
}

/// <summary>
/// The reader and writer of the preferences, written when the game is built: one that the serializer made at run time
/// would be made in the first frame of a first start.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
