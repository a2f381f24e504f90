/*
 * Keeps the preferences in one JSON object in memory, which the constructor loads and which
 * answers the reads. A change goes into that object first, then Save writes all of it through
 * Store. Store logs a failed write instead of throwing, so memory can be ahead of the file.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.Engine.Platform;

/// <summary>Preferences in a JSON file that is replaced whole on every change.</summary>
public sealed class FilePreferences : IPreferences
{
    private readonly string path;
    private readonly TextWriter log;
    private readonly JsonObject values = [];

    public FilePreferences(string path, TextWriter log)
    {
        (this.path, this.log) = (path, log);
        // A missing or unreadable file leaves the values empty, and nothing is written until a
        // later change.
        if (DataFolder.TryRead(path) is not { } file)
        {
            return;
        }

        if (Json.Parse(Encoding.UTF8.GetString(file)) is JsonObject stored)
        {
            values = stored;
            return;
        }

        log.WriteLine($"{Path.GetFileName(path)} is damaged; it is set aside and replaced");
        // The copy goes first, because Save then overwrites the file with the still empty values.
        // Valid JSON that is not an object, such as [1], ends up here too.
        Store(path + ".damaged", file);
        Save();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// After SetInt("a", 5), GetString("a", "x") gives "x", since a number does not convert to
    /// text.
    /// </summary>
    public string GetString(string key, string fallback = "") => values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public int GetInt(string key, int fallback = 0) => values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Set(string key, JsonNode value)
    {
        // Setting 5 over a stored 5 costs no disk write.
        if (!JsonNode.DeepEquals(values[key], value))
        {
            values[key] = value;
            Save();
        }
    }

    private void Save() => Store(path, Encoding.UTF8.GetBytes(values.ToString()));

    // A full disk must not stop the game: the values still hold for this run.
    private void Store(string target, byte[] content)
    {
        try
        {
            DataFolder.Write(target, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"could not write {Path.GetFileName(target)}: {error.Message}");
        }
    }
}
