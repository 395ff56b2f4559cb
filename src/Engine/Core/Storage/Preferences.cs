/*
 * Keeps a world's preferences in memory as boxed values and mirrors them in one JSON file. The
 * store reads the file when it is constructed, and getters then look only at the dictionary.
 * Setters and deletions go through Change, which marks the store, and Flush rewrites the whole
 * file if the mark is set. Read and Write must agree on the JSON form of each type, because that
 * form alone tells an integer, a float and a text apart.
 */
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Diorama;

/// <summary>
/// Small values kept between runs. A key holds one integer, float or text, and reads as missing for the other two.
/// Changes reach the disk at <see cref="Flush"/>, and when the game is minimised or closed.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static Store Current => World.Current.Service<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Change()[key] = value;

    public static void SetFloat(string key, float value) => Change()[key] = value;

    public static void SetString(string key, string value) => Change()[key] = value;

    public static void Delete(string key) => Change().Remove(key);

    public static void DeleteAll() => Change().Clear();

    /// <summary>Writes the store if it has changed. A failure is logged, and the next flush tries again.</summary>
    public static void Flush() => Current.Flush();

    /// <summary>
    /// The box must hold exactly T, with no conversion: after SetInt of 3, GetFloat gives its
    /// fallback, not 3.0. A missing key yields null, which fails the same test.
    /// </summary>
    private static T Get<T>(string key, T fallback) => Current.Values.GetValueOrDefault(key) is T value ? value : fallback;

    /// <summary>
    /// Every change must come through here, or Flush would skip it. The mark is set even if the
    /// value turns out the same.
    /// </summary>
    private static SortedDictionary<string, object> Change()
    {
        Current.HasChanged = true;
        return Current.Values;
    }

    private sealed class Store
    {
        private readonly string _path = Path.Combine(App.DataDirectory, FileName);

        public Store()
        {
            // Only the store writes its file, so a temporary file is what a kill amid an earlier write left.
            AtomicFile.DeleteLeftovers(_path);
            try
            {
                if (File.Exists(_path)) Read();
            }
            catch (Exception exception) when (AtomicFile.IsFileFailure(exception) || IsMalformed(exception))
            {
                // Reading may have failed halfway, so the entries already taken in are dropped
                // too. HasChanged stays false, which leaves the file untouched until something is
                // set.
                Values.Clear();
                Log.Error($"The preferences are unreadable and count as empty: {exception.Message}");
                AtomicFile.KeepBadCopy(_path);
            }
        }

        /// <summary>
        /// Ordinal comparison makes keys case-sensitive and their order in the file the same under
        /// every culture.
        /// </summary>
        public SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

        public bool HasChanged { get; set; }

        public void Flush()
        {
            if (!HasChanged) return;

            try
            {
                AtomicFile.Write(_path, Serialize());
                // Reached only when the write has not thrown, so a failed one keeps its mark.
                HasChanged = false;
            }
            catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
            {
                Log.Error($"The preferences can't be written: {exception.Message}");
            }
        }

        /// <summary>
        /// What Read throws for broken JSON, a root or value of the wrong kind, a number that is no
        /// 32-bit integer, or an object without "float". One such entry makes the whole file count
        /// as unreadable.
        /// </summary>
        private static bool IsMalformed(Exception exception) =>
            exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException;

        private void Read()
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // The arms share no type but object, so an integer is boxed as an int and not
                // widened to float. If a name occurs twice, the later entry wins.
                Values[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.Number => entry.Value.GetInt32(),
                    _ => float.Parse(entry.Value.GetProperty("float").GetString() ?? "", CultureInfo.InvariantCulture),
                };
            }
        }

        private byte[] Serialize()
        {
            using var bytes = new MemoryStream();
            // The writer buffers, so it must be disposed, and thereby flushed, before the bytes
            // are taken below.
            using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in Values) Write(json, key, value);
                json.WriteEndObject();
            }

            return bytes.ToArray();
        }

        private static void Write(Utf8JsonWriter json, string key, object value)
        {
            switch (value)
            {
                case int number:
                    json.WriteNumber(key, number);
                    break;
                // A value of 0.5 becomes an object whose "float" is "0.5", which the last arm in
                // Read parses back. Both sides use the invariant culture, so a decimal comma can't
                // get in.
                case float number:
                    // As text, because a JSON number can neither be infinite nor tell 1.0 from 1.
                    json.WriteStartObject(key);
                    json.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                    break;
                // The cast holds because the setters and Read put in nothing but int, float and
                // string.
                default:
                    json.WriteString(key, (string)value);
                    break;
            }
        }
    }
}
