namespace VornSDK.Core.Debugging;

/// <summary>A small button of a <see cref="Line"/>.</summary>
public sealed record Choice(string Text, Action Run, bool IsActive = false, Color? Tint = null);

/// <summary>What one row of a page says just now. Without key and value, its buttons share the whole width.</summary>
public sealed record Line(string Key, string Value = "", Color? Status = null)
{
    public IReadOnlyList<Choice> Choices { get; init; } = [];

    public static Line Buttons(params IReadOnlyList<Choice> choices) => new("") { Choices = choices };

    public static Line Button(string text, Action run) => Buttons(new Choice(text, run));

    /// <summary>A remark in place of rows.</summary>
    public static Line Note(string text, Color? status = null) => new("", text, status ?? VornDebugUI.Dim);

    public static Line SubRow(string key, string value, Color? status = null) => new("    " + key, value, status);

    public static Line YesNo(string key, bool yes) => new(key, yes ? "YES" : "NO", VornDebugUI.StatusBool(yes));

    public static Line OnOff(string key, bool on) => new(key, on ? "ON" : "OFF", VornDebugUI.StatusBool(on));

    /// <summary>One row for each experiment that the remote configuration runs, on any page that shows them.</summary>
    public static IEnumerable<Line> Experiments(IRemoteConfigService remote) => remote.ActiveExperiments
        .Select(experiment =>
            new Line(experiment.ExperimentId, experiment.Describe(), experiment.Active ? VornDebugUI.Green : VornDebugUI.Yellow))
        .DefaultIfEmpty(new("Active", "none", VornDebugUI.Yellow));

    public Line With(string text, Action run) => this with { Choices = [.. Choices, new(text, run)] };
}
