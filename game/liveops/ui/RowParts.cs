using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

/// <summary>The pieces from which rows and their popups are made.</summary>
static class RowParts
{
    const float Radius = 20, RankWidth = 46;

    /// <param name="isOwn">The player's row, or their team's: edged in gold, and opaque since it may be pinned.</param>
    public static RectNode Line(string name, bool isOwn, params IEnumerable<Node?> children)
    {
        var row = Row(10, children).Named(name).Padded(12, 0).Aligned(Anchor.Left).Tall(RowList.RowHeight);
        return isOwn ? row.OnPanel(Tone.Dark, Radius).Outlined(Palette.Gold, 3, Radius) : row.OnGlass(Radius, 0.55f);
    }

    /// <summary>A medal for the first three, a number for the others.</summary>
    public static RectNode Place(int rank) =>
        LiveOpsPrefabs.GetMedal(rank) is { } medal ? Illustration(medal, RankWidth, 54) : PlaceNumber(rank);

    public static RectNode PlaceNumber(int rank) => Text($"{rank}", TextStyle.Number.In(Palette.Muted)).Wide(RankWidth);

    public static RectNode Flag(int flag, float size = 50) => Illustration(LiveOpsPrefabs.GetFlag(flag), size);

    /// <summary>
    /// A name with, when there is one, a second line under it. It takes the row's spare width; a long name without
    /// a second line takes both lines rather than shrink far below its neighbours.
    /// </summary>
    public static RectNode Names(string name, Words detail = default)
    {
        var node = NameText(name, out var label);
        label.Wrap = !HasLine(detail);
        return Names(node, detail);
    }

    /// <inheritdoc cref="Names(string, Words)"/>
    public static RectNode Names(RectNode name, Words detail) => Column(-2,
        name,
        HasLine(detail) ? NameText(detail, out _, TextStyle.Caption.Sized(16)) : null).Grow();

    static bool HasLine(Words detail) => detail is { IsNone: false, Plain: not "" };

    /// <summary>The title of a level; null while titles are off.</summary>
    public static Title? TitleOf(int level) => StaticData.titleSystem ? TitleSystem.Instance.GetTitle(level) : null;

    public static RectNode? MedalOf(Title? title)
    {
        if (title is null)
            return null;
        var node = MedalUI.Build(46, out var medal);
        medal.Display(title.Value.Medal);
        return node;
    }

    public static RectNode Amount(RectNode picture, string amount, float width = 86) =>
        Row(4, picture, Text(amount, TextStyle.Number.Sized(22)).Grow())
            .Padded(8, 0).Wide(width).Tall(44).With(new Box(new(Color.Black.WithAlpha(0.25f), BoxStyle.Round)));

    public static RectNode Figure(Words caption, string value) =>
        Column(-4, Text(caption, TextStyle.Small), Text(value, TextStyle.Number.In(Palette.Gold))).Wide(68);

    /// <summary>A prize in front of golden rays.</summary>
    public static RectNode Radiant(Sprite? prize, float size) =>
        new RectNode("Prize", Icon(FxArt.Rays, 300, Palette.Gold.WithAlpha(0.3f)), Illustration(prize, size)).Sized(300, 250);

    public static RectNode Stars(int score) => Amount(Illustration(Art.StarFull, 30), $"{score}");

    public static RectNode? Prize(Reward? reward) => reward is null ? null : Row(2,
        Illustration(LiveOpsPrefabs.GetCoinStack(reward.amount), 40),
        Text($"{reward.amount}", TextStyle.Strong.Sized(19).In(Palette.Gold)).Wide(42)).Snug();
}
