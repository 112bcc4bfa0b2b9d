using System.Text.Json.Nodes;

namespace Dominoes.StandIns;

/// <summary>A JSON-lines file in the data folder. When it is full it becomes the ".old" file, and a new one begins.</summary>
public sealed class Journal(string path, int maxBytes = 512 * 1024)
{
    string OldPath => path + ".old";

    /// <summary>Everything still on record, oldest first.</summary>
    public IEnumerable<JsonObject> Entries => DataFolder.ReadLines(OldPath).Concat(DataFolder.ReadLines(path))
        .Select(line => Json.TryRead<JsonObject>(line, out var entry) ? entry : null).OfType<JsonObject>();

    /// <summary>Never fails: a line that cannot be written is dropped with a warning.</summary>
    public void Write(string kind, string name, object? value)
    {
        try
        {
            if (DataFolder.SizeOf(path) >= maxBytes)
                DataFolder.Move(path, OldPath);
            DataFolder.AppendText(path, Json.Write(new { time = Time.UtcNow, kind, name, value }) + "\n");
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            Log.Warning($"Could not write to '{path}': {e.Message}");
        }
    }
}
