using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Multiplayer;

public static class PlayerCardLayout
{
    /// <summary>
    /// The card for a screen's header: a portrait that overlaps a pill, 76 units high. A long name is cut short on its
    /// own line, so that the title and level under it keep their size.
    /// </summary>
    /// <param name="refreshOnEnable">On for the local player's own card, which also explains the next title when pressed.</param>
    public static RectNode Compact(out PlayerInfoDisplay card, bool refreshOnEnable = true, float width = 300)
    {
        var node = new RectNode("PlayerCard",
                new RectNode("Frame",
                    Illustration(FxArt.Shine, 32, 64).CenteredAt(Anchor.Center, -width / 2 - 24).As(out var shine))
                    .Stretch(24, 7, 0, 7)
                    .With(new Box(new(Color.White, BoxStyle.Round)) { Alpha = 0.7f }, out var frame)
                    .With(new Mask { Radius = 31 }).Tinted(Tone.Dark, 0.7f).Outlined(Palette.Hairline, 1.5f, 31),
                Column(-2,
                        NameText("", out var text, TextStyle.Strong.Sized(25)).Rich(),
                        Paragraph("", out var rank, TextStyle.Strong.Sized(Metrics.SmallestText).In(Palette.Gold),
                            TextAlign.Left))
                    .Wide(width - 108).At(Anchor.Left, 92),
                Face(76, out var avatar, out var medal).At(Anchor.Left))
            .Sized(width, 76)
            .With(new CanvasGroup(), out var group)
            .With(new PlayerInfoDisplay
            {
                Text = text,
                RankText = rank,
                Medal = medal,
                Avatar = avatar,
                Group = group,
                Frame = frame,
                Shine = shine,
                RefreshOnEnable = refreshOnEnable,
            }, out card);
        if (!refreshOnEnable)
            return node;

        node.Clickable(out var button);
        button.Bind(card.OnPressed);
        return node;
    }

    /// <summary>
    /// The card for the search screens: a large portrait above its name and title. Its lines fall where those of an
    /// opponent's <see cref="TallCaption"/> fall, so that the player's side and the partner's read as one row.
    /// </summary>
    public static RectNode Tall(out PlayerInfoDisplay card, bool refreshOnEnable = true) => new RectNode("PlayerCard",
            Face(TallFaceSize, out var avatar, out var medal).At(Anchor.Top),
            TallCaptionLines(TallSize.X, CaptionTop, out var name, out var rank))
        .Sized(TallSize.X, TallSize.Y)
        .With(new CanvasGroup(), out var group)
        .With(new PlayerInfoDisplay
        {
            Text = name,
            SeparatedTitleAndLevelText = rank,
            Medal = medal,
            Avatar = avatar,
            Group = group,
            RefreshOnEnable = refreshOnEnable,
        }, out card);

    /// <summary>
    /// The name, and under it the title over the level, at the top of the caption under a tall portrait. The name
    /// shrinks or is cut short on its own, so that the title and level keep their size.
    /// </summary>
    public static RectNode TallCaptionLines(float width, float top, out Label name, out Label rank) =>
        new RectNode("Caption",
                NameText("", out name, TallCaption, TextAlign.Center).Rich().Sized(width, 34).At(Anchor.Top),
                Paragraph("", out rank, TallCaption.Sized(TallCaption.Size * 0.6f).In(Palette.Gold))
                    .Sized(width, 46).At(Anchor.Top, 0, -33))
            .Sized(width, 79).At(Anchor.Top, 0, top);

    public const float TallFaceSize = 136;

    /// <summary>The name line under a tall portrait; the title and level below it are 60% of its size.</summary>
    public static TextStyle TallCaption => TextStyle.Heading.Sized(27);

    /// <summary>The top of the caption under a tall portrait.</summary>
    public const float CaptionTop = -TallFaceSize - 12;

    /// <summary>The top of the caption under a portrait of another size, at the same distance.</summary>
    public static float CaptionTopUnder(float faceSize) => CaptionTop + TallFaceSize - faceSize;

    public static Vector2 TallSize => new(180, 236);

    /// <summary>A portrait with a medal pinned to it.</summary>
    public static RectNode Face(float size, out Image avatar, out MedalUI medal) => Portrait(null, out avatar, size)
        .Holding(MedalUI.Build(size * 0.52f, out medal).CenteredAt(Anchor.BottomRight, -size * 0.1f, size * 0.16f));
}
