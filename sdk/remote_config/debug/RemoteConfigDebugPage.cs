/*
 * Builds the debug page from sections whose lines come from functions that look up the current
 * module; without one, Status says so and the others have no lines. Parameter rows show the served
 * value with its source and offer an edit, a flip or a reset. Text from the editor and from a
 * spreadsheet variant goes through TryOverride, which turns it into the parameter's type before
 * storing it. Sheet loading runs from FetchSheet to OnSheet and leaves its result in sheetVariants
 * and sheetStatus for Presets to show.
 */
using System.Globalization;
using VornSDK.Core.Debugging;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.RemoteConfig.Debugging;

/// <summary>
/// Every remote value with its source, and the overrides that a developer sets one by one or from a spreadsheet.
/// </summary>
public sealed class RemoteConfigDebugPage() : LiveDebugPage("Remote Config", 5)
{
    const string SheetUrlKey = "rc_debug_sheet_url";
    const int LongestValue = 30;

    List<PresetSheet.Variant> sheetVariants = [];
    Line? sheetStatus;
    Node? editor;

    static RemoteConfigModule? Module => RemoteConfigModule.Instance;

    protected override IEnumerable<RectNode> Sections() =>
    [
        Section("Status", () => Module is { } module ? Status(module) : [new("Module", "Not initialized", Red)]),
        Section("Experiments",
            With(module => [Line.Button("Re-read", () => module.RefreshExperiments()), .. Line.Experiments(module)])),
        Section("Overrides", With(Overrides)),
        Section("Sheet Presets", With(Presets),
            Field(Prefs.GetString(SheetUrlKey), url => Prefs.SetString(SheetUrlKey, url)).Node.Named("SheetUrl")),
        .. Enum.GetValues<RemoteConfigParamType>().Select(ParameterSection),
        Section("Parameters",
            With(module => module.GetAllParams() is { Count: > 0 } ? [] : [Line.Note("No parameters found", Yellow)])),
    ];

    /// <summary>
    /// Looks the module up when the lines are asked for, not when the section is built, so a
    /// section follows the module through initialization and shutdown.
    /// </summary>
    static Func<IEnumerable<Line>> With(Func<RemoteConfigModule, IEnumerable<Line>> lines) => () =>
        Module is { } module ? lines(module) : [];

    IEnumerable<Line> Overrides(RemoteConfigModule module)
    {
        var (on, stored) = (module.OverridesEnabled, module.GetOverrides().Count);
        yield return Line.Buttons(
            new(on ? "ENABLED" : "Enable", () => module.OverridesEnabled = true, on),
            new(on ? "Disable" : "DISABLED", () => module.OverridesEnabled = false, !on));
        yield return new("Stored Overrides", $"{stored}", stored > 0 ? Cyan : null);
        if (stored > 0 && !on)
            yield return Line.Note("(overrides stored but not applied)", Yellow);
        if (stored > 0)
            yield return Line.Button("Clear All Overrides", ClosingEditor(module.ClearAllOverrides));
    }

    static string CurrentValue(RemoteConfigModule module, RemoteConfigParam param) => param.type switch
    {
        RemoteConfigParamType.Bool => $"{module.GetBool(param.key, param.boolValue)}",
        RemoteConfigParamType.Int => $"{module.GetInt(param.key, param.intValue)}",
        RemoteConfigParamType.Float => $"{module.GetFloat(param.key, param.floatValue):F2}",
        _ => module.GetString(param.key, param.stringValue),
    };

    /// <summary>False, with nothing stored, when the text is not of the type.</summary>
    static bool TryOverride(RemoteConfigModule module, string key, RemoteConfigParamType? type, string text)
    {
        // Bool takes any text, and all but "true", in whatever case, and "1" count as false. Int
        // and Float give null for text they cannot parse, such as "1.5" for an Int. A null type,
        // for a key outside the settings, keeps the text as a string.
        object? value = type switch
        {
            RemoteConfigParamType.Bool => text.ToLowerInvariant() is "true" or "1",
            RemoteConfigParamType.Int => int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? whole : null,
            RemoteConfigParamType.Float =>
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) ? real : null,
            _ => text,
        };
        if (value is not null)
            module.SetOverride(key, value);
        return value is not null;
    }

    /// <summary>
    /// Overrides are switched on first, so each value is served as soon as it is set. A value that
    /// does not fit its type is skipped without a message, and overrides stored earlier for other
    /// keys remain. When a key occurs twice among the parameters, the type of the last one counts.
    /// </summary>
    static void ApplyVariant(RemoteConfigModule module, PresetSheet.Variant variant)
    {
        module.OverridesEnabled = true;
        foreach (var (key, value) in variant.Values)
            TryOverride(module, key, module.GetAllParams()?.LastOrDefault(param => param.key == key)?.type, value);
    }

    IEnumerable<Line> Status(RemoteConfigModule module)
    {
        bool bypass = module.BypassCacheEnabled;
        yield return Line.YesNo("Initialized", module.IsInitialized);
        yield return module.IsFetched ? new("Fetched", "YES", Green) : new("Fetched", "NO", Yellow);
        yield return Line.Buttons(
            new(bypass ? "BYPASS ON" : "Bypass Cache", () => module.BypassCacheEnabled = true, bypass),
            new(bypass ? "Use Cache" : "CACHE ON", () => module.BypassCacheEnabled = false, !bypass));
        yield return Line.Button("Force Refetch Now", () => module.ForceRefetch().Forget());
    }

    IEnumerable<Line> Presets(RemoteConfigModule module)
    {
        yield return Line.Button("Fetch Presets", () => FetchSheet(Prefs.GetString(SheetUrlKey)));
        if (sheetStatus is not null)
            yield return sheetStatus;
        var choices = sheetVariants.Select(each => new Choice(each.Name, ClosingEditor(() => ApplyVariant(module, each))));
        // Nine variants make rows of 4, 4 and 1.
        foreach (var row in choices.Chunk(4))
            yield return Line.Buttons(row);
    }

    void FetchSheet(string sheetUrl)
    {
        if (sheetUrl == "")
            return;

        // Null means that the text names no document. The old variants are dropped before sending,
        // so Presets offers none while the new sheet is on its way.
        string? export = PresetSheet.ExportUrl(sheetUrl);
        (sheetVariants, sheetStatus) =
            ([], export is null ? new("Status", "Error: invalid Google Sheet URL", Red) : new("Status", "Fetching...", Yellow));
        if (export is not null)
            Http.Send(new(export), OnSheet);
    }

    void OnSheet(HttpReply reply)
    {
        // A sheet that arrives but holds no variants is reported as an error too, since the count
        // and not the reply decides the status.
        sheetVariants = reply.IsSuccess ? PresetSheet.Read(reply.Text) : [];
        sheetStatus = sheetVariants.Count > 0
            ? new("Status", $"{sheetVariants.Count} variants loaded", Green)
            : new("Status", "Error: " + (reply.Error ?? "no variants found in sheet"), Red);
        Refresh();
    }

    RectNode ParameterSection(RemoteConfigParamType type)
    {
        // The function writes the count into the heading of the section it belongs to, so the
        // variable has to exist before its value. This holds as long as Section returns before the
        // function first runs.
        RectNode section = null!;
        return section = Section($"{type} Parameters", With(module =>
        {
            var ofType = module.GetAllParams()?.Where(param => param.type == type).ToArray() ?? [];
            section.Require<Label>().Text = $"{type} Parameters ({ofType.Length})";
            return ofType.Select(param => ParameterLine(module, param, section));
        }));
    }

    Line ParameterLine(RemoteConfigModule module, RemoteConfigParam param, RectNode section)
    {
        string value = CurrentValue(module, param), source = module.GetValueSource(param.key);
        bool isBool = param.type == RemoteConfigParamType.Bool, isOn = value == bool.TrueString;
        // A text of 30 characters is shown whole; one of 31 becomes its first 27 and three dots. A
        // bool shows nothing here, as its button carries the state.
        string shown = isBool ? "" : value.Length > LongestValue ? value[..(LongestValue - 3)] + "..." : value;
        var line = new Line(param.key, $"{shown}  [{source}]",
            source switch { "remote" => Green, "override" => Cyan, "default" => Yellow, _ => Red })
        {
            Choices = isBool ? [new(isOn ? "ON" : "OFF", () => Flip(), isOn)] : [],
        };
        // A stored override gets Reset even while overrides are off, because HasOverride looks at
        // what is stored. A bool needs no editor, since its button flips it.
        return module.HasOverride(param.key) ? line.With("Reset", ClosingEditor(() => module.RemoveOverride(param.key)))
            : isBool ? line
            : line.With("Edit", () => ToggleEditor(module, param, section.Subtree().First(row => row.Name == param.key)));

        // Unlike the editor, this switches overrides on, so the flipped value is served at once.
        // It stores the opposite of the value read when the line was built.
        void Flip()
        {
            module.OverridesEnabled = true;
            module.SetOverride(param.key, !isOn);
        }
    }

    /// <summary>An open editor would go on showing, and could apply, the value from before the change.</summary>
    Action ClosingEditor(Action change) => () =>
    {
        editor?.Destroy();
        change();
    };

    /// <summary>
    /// One editor is open at a time, under its row. Applying stores an override without switching overrides on.
    /// </summary>
    void ToggleEditor(RemoteConfigModule module, RemoteConfigParam param, Node row)
    {
        // Has to be worked out before Destroy. With the row at index 3, an editor at index 4 under
        // the same parent belongs to that row, so a second press on Edit just closes it.
        bool wasOpen = editor.IsAlive && editor.SiblingIndex == row.SiblingIndex + 1 && editor.Parent == row.Parent;
        editor?.Destroy();
        if (wasOpen)
            return;

        string value = CurrentValue(module, param);
        bool isJson = JsonText.LooksLikeJson(value);
        var field = Field(isJson ? JsonText.PrettyPrint(value) : value, _ => { }, lines: isJson ? 10 : 1);
        var box = Stack(field.Node.Named("Editor"),
            Across(AccentBtn("Apply", Apply).RectNode.Grow(), Btn("Cancel", () => editor!.Destroy()).RectNode.Grow()));
        (editor = row.Parent!.AddChild(box)).SiblingIndex = row.SiblingIndex + 1;
        ScrollIntoView(box);

        // Text that does not fit the type is logged and the editor closes all the same, with
        // nothing stored. JSON is packed again first, so the layout added for editing is not kept.
        void Apply()
        {
            if (!TryOverride(module, param.key, param.type, isJson ? JsonText.Pack(field.Text) : field.Text))
                Log.Warning($"[RemoteConfigDebug] Invalid {param.type.ToString().ToLowerInvariant()}: {field.Text}");
            editor!.Destroy();
            Refresh();
        }
    }
}
