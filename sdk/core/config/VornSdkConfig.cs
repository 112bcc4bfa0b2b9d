namespace VornSDK.Core.Config;

/// <summary>The identifiers of the outside services, looked up by category and key in any letter case.</summary>
public sealed class VornSdkConfig
{
    public const string ResourcePath = "VornSDK/Core/VornSdkConfig";
    public const string PortalRoot = "https://portal.vorn.example";
    public const string PortalBase = PortalRoot + "/api";
    public const string PortalGamesUrl = PortalBase + "/games/";

    static Lazy<VornSdkConfig?> _instance = new(LoadAsset);
    IReadOnlyList<VornConfigEntry> _entries = [];

    /// <summary>Null when the asset is missing; it is not looked for again until <see cref="Reload"/>.</summary>
    public static VornSdkConfig? Instance => _instance.Value;

    public IReadOnlyList<VornConfigEntry> Entries
    {
        get => _entries;
        init => ReplaceEntries(value);
    }

    /// <summary>Where the entries are imported from; blank means this game's page on the portal.</summary>
    public string SourceUrl { get; set; } = "";

    public string ResolvedUrl => string.IsNullOrWhiteSpace(SourceUrl) ? PortalGamesUrl + App.Identifier : SourceUrl.Trim();

    public static void Reload() => _instance = new(LoadAsset);

    public VornConfigEntry? Find(string category, string key) => GetCategory(category).Find(entry => Same(entry.Key, key));

    /// <summary>Null for a missing entry and for an empty one.</summary>
    public string? GetValue(string category, string key) => Find(category, key)?.Value is { Length: > 0 } value ? value : null;

    public List<VornConfigEntry> GetCategory(string category) => [.. _entries.Where(entry => Same(entry.Category, category))];

    public void ReplaceEntries(IEnumerable<VornConfigEntry>? entries) => _entries = [.. entries ?? []];

    static VornSdkConfig? LoadAsset() => Resources.Load<VornSdkConfig>(ResourcePath);

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
