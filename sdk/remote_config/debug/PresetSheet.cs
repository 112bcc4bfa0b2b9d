using System.Text;
using System.Text.RegularExpressions;

namespace VornSDK.RemoteConfig.Debugging;

/// <summary>A spreadsheet of presets: keys down its first column, and one column of values for each variant.</summary>
public static partial class PresetSheet
{
    public sealed record Variant(string Name, List<(string Key, string Value)> Values);

    /// <summary>The environment setting for the spreadsheet service's address, up to and including "/spreadsheets/d/".</summary>
    public const string ServiceSetting = "DOMINOES_SHEETS_URL";

    [GeneratedRegex("spreadsheets/d/([^/]*[^/.][^/]*)")]
    private static partial Regex DocumentId { get; }

    [GeneratedRegex("gid=([0-9]+)")]
    private static partial Regex SheetId { get; }

    /// <summary>Null for an address that names no document.</summary>
    public static string? ExportUrl(string sheetUrl)
    {
        if (DocumentId.Match(sheetUrl) is not { Success: true } document)
            return null;

        string service = App.Host.Setting(ServiceSetting) ?? ServerAddress.For("/spreadsheets/d/");
        string sheet = SheetId.Match(sheetUrl) is { Success: true } id ? id.Groups[1].Value : "0";
        return service == "" ? "" : $"{service}{Url.Escape(document.Groups[1].Value)}/export?format=csv&gid={sheet}";
    }

    public static List<Variant> Read(string csv)
    {
        if (Records(csv) is not [var header, _, ..] records)
            return [];

        var rows = records.Skip(1).Where(row => row[0] != "").ToArray();
        return [.. header.Index().Skip(1).Select(column =>
            new Variant(column.Item,
                [.. rows.Where(row => column.Index < row.Count).Select(row => (row[0], row[column.Index]))]))];
    }

    /// <summary>A quoted cell may hold commas, line feeds and doubled quotes.</summary>
    static List<List<string>> Records(string csv)
    {
        List<List<string>> records = [[]];
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < csv.Length; i++)
        {
            if (csv[i] == '"' && quoted && i + 1 < csv.Length && csv[i + 1] == '"')
                cell.Append(csv[i++]);
            else if (csv[i] == '"')
                quoted = !quoted;
            else if (!quoted && csv[i] is ',' or '\n')
                EndCell(endsRecord: csv[i] == '\n');
            else if (csv[i] != '\r')
                cell.Append(csv[i]);
        }

        EndCell(endsRecord: false);
        return records;

        void EndCell(bool endsRecord)
        {
            records[^1].Add(cell.ToString().Trim());
            cell.Clear();
            if (endsRecord)
                records.Add([]);
        }
    }
}
