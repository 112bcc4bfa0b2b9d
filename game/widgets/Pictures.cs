using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Widgets;

/// <summary>Icons, art and the small widgets that are mostly a picture. They keep their size in any layout.</summary>
public static class Pictures
{
    /// <summary>One of <see cref="Icons"/>, white unless given a colour.</summary>
    public static RectNode Icon(Sprite? icon, float size = 36, Color? color = null) =>
        new RectNode("Icon").Sized(size)
            .With(new Image(icon) { Color = color ?? Color.White, PointsAlongReading = Icons.PointsAlongReading(icon) });

    /// <summary>Art in its own colours, as large as fits the size.</summary>
    public static RectNode Illustration(Sprite? sprite, float width, float? height = null) =>
        new RectNode(sprite?.Name ?? "Picture").Sized(width, height ?? width).With(new Image(sprite));

    public static RectNode Coin(float size = 36) => Illustration(Art.Coin, size);

    /// <summary>A round avatar in a white ring.</summary>
    public static RectNode Portrait(Sprite? avatar, out Image image, float size = 76, Color? ring = null) =>
        new RectNode("Portrait", Layer("Avatar").Stretch(size / 22).With(new Image(avatar), out image))
            .Sized(size)
            .With(new Box(new(Color.White, BoxStyle.Round)) { Color = ring ?? Color.White });

    /// <summary>A gauge around its parent, such as a portrait's turn timer: set its <c>FillAmount</c>.</summary>
    public static RectNode RingGauge(out Box ring, float width = 6) =>
        new RectNode("Ring").Stretch(-width).Floating().With(ring = new RoundEndedRing(width) { Color = Palette.Gold });

    /// <summary>The coin balance. <paramref name="coin"/> is where flying coins land.</summary>
    public static RectNode CoinPill(out Label amount, out RectNode coin)
    {
        var pill = Pill(Coin(40).As(out coin), Text("0", out amount, TextStyle.Number, TextAlign.Right)).Padded(4, 4, 16, 4);
        amount.RectNode.Wishes().MinWidth = 56;
        return pill.Named("CoinPill");
    }

    public static RectNode Spinner(float size = 64) =>
        Icon(Icons.Loader, size, Palette.Gold).Named("Spinner").With(new Spinning());

    /// <summary>
    /// What a list shows instead of rows: a spinner, or a picture, a sentence and a way on. It starts hidden. The way on
    /// is in gold, since while the state shows it is the one thing left to do there.
    /// </summary>
    public static RectNode StateBlock(out StateView view) =>
        Column(20,
            Spinner().As(out var spinner),
            Illustration(null, 240, 200).Ref(out Image picture),
            Paragraph("", out var sentence),
            Buttons.Primary("", out var action).Snug())
        .Named("StateBlock").Wide(420).Inactive()
        .With(new StateView { Spinner = spinner, Picture = picture, Sentence = sentence, Action = action }, out view);

    sealed class Spinning : Component
    {
        const float DegreesPerSecond = 300;

        protected override void OnUpdate() => Node.Rotated(-Time.UnscaledNow * DegreesPerSecond % 360);
    }
}
