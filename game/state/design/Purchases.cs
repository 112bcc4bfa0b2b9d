using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dominoes.Game.State;

/// <summary>The stored list of bought items: <c>{"backgrounds":["3"],"dominoes":["2"]}</c>.</summary>
static class Purchases
{
    const string Pref = "purchases";

    /// <summary>Where a list that could not be read is kept, for whoever helps the player.</summary>
    const string DamagedPref = "purchases.damaged";

    static readonly string[] Lists = ["backgrounds", "dominoes"];

    /// <summary>In the order of buying. An index may be written as a text or a number; anything else is skipped.</summary>
    public static IEnumerable<int> Read(DesignItemType type)
    {
        foreach (var entry in Load()[KeyOf(type)] as JsonArray ?? [])
        {
            if (int.TryParse(entry?.ToString(), CultureInfo.InvariantCulture, out int index))
                yield return index;
        }
    }

    public static void Add(DesignItemType type, int index)
    {
        var document = Load();
        if (document[KeyOf(type)] is not JsonArray bought)
            document[KeyOf(type)] = bought = [];
        bought.Add((JsonNode?)JsonValue.Create(index.ToString(CultureInfo.InvariantCulture)));
        Prefs.SetString(Pref, document.ToJsonString());
    }

    static string KeyOf(DesignItemType type) => type == DesignItemType.Background ? "backgrounds" : "dominoes";

    static JsonObject Load()
    {
        string text = Prefs.GetString(Pref);
        string reason = text == "" ? "it is gone" : "it is not a JSON object";
        if (Json.ReadTree(text, malformed => reason = malformed) is JsonObject document)
        {
            string? misshapen = Lists.FirstOrDefault(list => document.TryGetPropertyValue(list, out var bought) && bought is not JsonArray);
            if (misshapen is null)
                return document;
            reason = $"'{misshapen}' is not a list";
        }

        string? copy = Prefs.GetStringFromCopy(Pref);
        if (text == "" && string.IsNullOrEmpty(copy))
            return [];
        return Recover(text, copy, reason);
    }

    /// <summary>
    /// A list that is damaged or gone is made again from the second copy of the preferences and from whatever can still
    /// be read of it, and stored so; the damaged text is kept aside. Nothing bought is given up to one damaged file.
    /// </summary>
    static JsonObject Recover(string damaged, string? copy, string reason)
    {
        var recovered = new JsonObject();
        foreach (string list in Lists)
        {
            var indices = Salvage(copy ?? "", list).Concat(Salvage(damaged, list)).Distinct().ToList();
            if (indices.Count > 0)
                recovered[list] = new JsonArray([.. indices.Select(index => (JsonNode?)JsonValue.Create(index))]);
        }

        if (damaged != "")
            Prefs.SetString(DamagedPref, damaged);
        Prefs.SetString(Pref, recovered.ToJsonString());
        Log.Warning($"[Purchases] The list of bought items could not be read ({reason}), and was made again from what remained: "
            + $"{recovered.ToJsonString()}" + (damaged != "" ? $"; the damaged one is kept as '{DamagedPref}'." : "."));
        return recovered;
    }

    /// <summary>The indices of one list, up to where the text stops being JSON.</summary>
    static IEnumerable<string> Salvage(string text, string list)
    {
        var found = new List<string>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), isFinalBlock: false, state: default);
        string? current = null;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1)
                    current = reader.GetString();
                else if (reader.CurrentDepth == 2 && current == list
                    && reader.TokenType is JsonTokenType.String or JsonTokenType.Number
                    && int.TryParse(reader.TokenType == JsonTokenType.String ? reader.GetString() : Encoding.UTF8.GetString(reader.ValueSpan),
                        CultureInfo.InvariantCulture, out int index))
                    found.Add(index.ToString(CultureInfo.InvariantCulture));
            }
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            // What came before the damage stands.
        }
        return found;
    }
}
