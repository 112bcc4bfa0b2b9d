/*
 * Answers four GET routes, three of them from files in the data folder that can be edited while
 * the server runs. Map creates the missing files and ties the routes to their handlers. Each file
 * handler asks for its path through EnsureFile again, so a file deleted later comes back with its
 * first content at the next request that reaches it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Services;

/// <summary>
/// The probe, the remote values, the debug devices and the debug presets. The files are read anew for every request.
/// </summary>
sealed class KitEndpoints(ServerOptions options)
{
    const string FirstRemoteValues = """
        {
          "custom_analytics_enabled": true,
          "fake_solo_tournament": false
        }

        """;

    const string FirstDevices = "# Advertising ids of the devices that may open the debug panel, one a line.\n";

    const string FirstPresets = """
        key,Ads,No interstitials
        show_interstitial,true,false

        """;

    static readonly string[] GetOrHead = [HttpMethods.Get, HttpMethods.Head];

    public void Map(IEndpointRouteBuilder routes)
    {
        // The paths are dropped here: the calls only put the files in place before any request
        // comes.
        RemoteValuesFile();
        DevicesFile();
        PresetsFile();
        routes.MapMethods("/generate_204", GetOrHead, Probe);
        routes.MapGet("/remote-config", RemoteValues);
        routes.MapMethods("/devices/auth/{id}", GetOrHead, AuthorizeDevice);
        // The sheet in the route is not looked at, so every id gets the same presets.
        routes.MapGet("/spreadsheets/d/{sheet}/export", () => Results.Text(File.ReadAllText(PresetsFile()), "text/csv"));
    }

    Task Probe(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status204NoContent;
        context.Response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        return Task.CompletedTask;
    }

    async Task RemoteValues(HttpContext context)
    {
        try
        {
            // An array or a bare null parses but is no JsonObject, so it ends in the same 500 as
            // malformed text.
            var values = JsonNode.Parse(await File.ReadAllTextAsync(RemoteValuesFile())) as JsonObject;
            await Replies.Json(context, values ?? throw new JsonException("It must hold one object."));
        }
        catch (JsonException error)
        {
            await Replies.Error(context, StatusCodes.Status500InternalServerError, $"remote-config.json: {error.Message}");
        }
    }

    async Task AuthorizeDevice(HttpContext context)
    {
        if (!Secrets.Matches(options.DebugApiKey, context.Request.Headers["x-api-key"]))
            throw Refusal.Unauthorized();
        var lines = await File.ReadAllLinesAsync(DevicesFile());
        // Only a whole line can be a remark: "ab-1 # tablet" stays one entry and does not match
        // the id "ab-1".
        var devices = lines.Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'));
        if (!devices.Contains(context.GetRouteValue("id") as string, StringComparer.OrdinalIgnoreCase))
            throw Refusal.Forbidden("unknown device");
        await Replies.Json(context, new JsonObject { ["authorized"] = true });
    }

    string RemoteValuesFile() => EnsureFile("remote-config.json", FirstRemoteValues);

    string DevicesFile() => EnsureFile("devices.txt", FirstDevices);

    string PresetsFile() => EnsureFile("presets.csv", FirstPresets);

    /// <summary>
    /// A file already there is never overwritten, even when empty; the data folder itself must
    /// exist.
    /// </summary>
    string EnsureFile(string name, string firstContent)
    {
        var path = Path.Combine(options.DataFolder, name);
        if (!File.Exists(path))
            File.WriteAllText(path, firstContent);
        return path;
    }
}
