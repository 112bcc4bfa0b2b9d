using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dominoes.StandIns;

/// <summary>A JSON-lines file in the data folder. When it is full it becomes the ".old" file, and a new one begins.</summary>
public sealed class Journal(string path, int maxBytes = 512 * 1024)
{
    string OldPath => path + ".old";

    /// <summary>Everything still on record, oldest first.</summary>
    public IEnumerable<JsonObject> Entries => DataFolder.ReadLines(OldPath).Concat(DataFolder.ReadLines(path))
        .Select(line => Json.TryRead<JsonObject>(line, out var entry) ? entry : null).OfType<JsonObject>();

    /// <summary>
    /// Never fails, and never waits for the disk: the line is written in turn with the player's saves, and a line that
    /// cannot be written is dropped with a warning.
    /// </summary>
    public void Write<T>(string kind, string name, T value)
    {
        var line = new JsonObject
        {
            ["time"] = Time.UtcNow,
            ["kind"] = kind,
            ["name"] = name,
            ["value"] = JsonSerializer.SerializeToNode(value, Json.InfoOf<T>()),
        };
        DataFolder.AppendText(path, Json.Write(line) + "\n", OldPath, maxBytes, failure =>
        {
            if (failure is not null)
                Log.Warning($"Could not write to '{path}': {failure.Message}");
        });
    }
}
