using System.Globalization;
using System.Text.Json.Nodes;

namespace Dominoes.Game.Menus;

/// <summary>The stored list of bought items: <c>{"backgrounds":["3"],"dominoes":["2"]}</c>.</summary>
static class Purchases
{
    const string Pref = "purchases";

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

    /// <summary>A stored text that is not a JSON object is deleted.</summary>
    static JsonObject Load()
    {
        if (Json.ReadTree(Prefs.GetString(Pref)) is JsonObject document)
            return document;

        Prefs.DeleteKey(Pref);
        return [];
    }
}
