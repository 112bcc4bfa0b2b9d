using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Widgets;

/// <summary>Buttons in their roles. A push button is as wide as its label, or as its column.</summary>
public static class Buttons
{
    /// <summary>Raised first by a click on any of these buttons: the place to play the click sound.</summary>
    public static Signal AnyClicked { get; } = new();

    /// <summary>Gold: the one main action of a screen.</summary>
    public static RectNode Primary(Words text, out PushButton button, ButtonSize? size = null, Sprite? icon = null) =>
        Push(ButtonRole.Primary, text, out button, size, icon);

    /// <summary>Ivory: any other action.</summary>
    public static RectNode Secondary(Words text, out PushButton button, ButtonSize? size = null, Sprite? icon = null) =>
        Push(ButtonRole.Secondary, text, out button, size, icon);

    /// <summary>Blue, with the video icon: a reward for an ad.</summary>
    public static RectNode AdOffer(Words text, out PushButton button, ButtonSize? size = null) =>
        Push(ButtonRole.AdOffer, text, out button, size, Icons.Video);

    /// <summary>Coral: leaving or deleting.</summary>
    public static RectNode Danger(Words text, out PushButton button, ButtonSize? size = null, Sprite? icon = null) =>
        Push(ButtonRole.Danger, text, out button, size, icon);

    /// <summary>With <c>default</c> for its text, the button shows only its icon or its price.</summary>
    public static RectNode Push(ButtonRole role, Words text, out PushButton button, ButtonSize? size = null, Sprite? icon = null)
    {
        size ??= ButtonSize.Regular;
        var style = TextStyle.Heading.Sized(size.FontSize);
        var face = Row(size.FontSize * 0.42f,
            Icon(icon, size.FontSize * 1.55f).Ref(out Image image),
            Column(-2,
                Text(text, out var label, style),
                Text("", out var subtitle,
                    TextStyle.Caption.Sized(MathF.Max(Metrics.SmallestText, size.FontSize * 0.6f))).Inactive())
            .As(out var lines),
            Text("", out var price, style).Inactive(),
            Coin(size.FontSize * 1.35f).As(out var coin).Inactive());
        (image.Node.Active, lines.Active) = (icon is not null, !text.IsNone);
        face.Named("Face").Padded(text.IsNone ? 12 : size.Padding, 3).Stretch(0, 0, 0, size.Lip)
            .With(new Box(), out var faceBox).Outlined(Color.White.WithAlpha(0.35f), 2, size.Radius - 1, inset: 1);

        var lip = new RectNode("Lip").Stretch(0, size.Lip, 0, 0).With(new Box(), out var lipBox);
        button = new PushButton
        {
            Size = size,
            Face = faceBox,
            Lip = lipBox,
            Label = label,
            Subtitle = subtitle,
            Icon = image,
            Price = price,
            Coin = coin,
            Role = role,
        };
        return new RectNode(text.Localized?.Key ?? icon?.Name ?? "Button", lip, face)
            .With(button.Bind(AnyClicked.Raise)).Hugging();
    }

    /// <summary>A tall button of the home page: a picture on a themed tile, a title and a line under it.</summary>
    public static RectNode Menu(ButtonRole role, RectNode picture, Words title, Words subtitle, out PushButton button)
    {
        var node = Push(role, title, out button, ButtonSize.Menu).WithSubtitle(subtitle);
        var tile = new RectNode("Tile", picture).Sized(78).With(new Box(new(Color.White.Darker(0.25f), 16))).Tinted(Tone.Light);
        button.Face.RectNode.AddChild(tile).SiblingIndex = 1;
        button.Face.RectNode.Require<StackLayout>().Spacing = 20;
        button.Label.Align = button.Subtitle.Align = TextAlign.Left;
        ((RectNode)button.Label.Node.Parent!).Grow();
        node.Wishes().PreferredWidth = Metrics.ContentWidth;
        return node;
    }

    /// <summary>An icon on a dark disc.</summary>
    /// <param name="table">The dark colour of a table of its own, when the button does not sit on the theme's.</param>
    public static RectNode Round(Sprite icon, out Button button, float size = 56, Color? table = null)
    {
        var node = new RectNode(icon.Name, Icon(icon, size * 0.66f)).Sized(size);
        var glass = table is { } deep ? node.OnGlass(deep, BoxStyle.Round, 0.5f) : node.OnGlass(BoxStyle.Round, 0.5f);
        return glass.Clickable(out button);
    }

    /// <summary>An icon alone, with room around it to hit.</summary>
    public static RectNode Bare(Sprite icon, out Button button, float size = 56) =>
        new RectNode(icon.Name, Icon(icon, size * 0.72f)).Sized(size).Clickable(out button);

    /// <summary>Words alone, for the way out that should not draw the eye: "No thanks".</summary>
    public static RectNode Link(Words text, out Button button) =>
        Row(0, Text(text, TextStyle.Strong.In(Palette.Muted))).Named(text.Localized?.Key ?? "Link")
            .Padded(20, 12).Snug().Clickable(out button);

    /// <summary>Makes any widget a button that shrinks a little under the pointer.</summary>
    public static RectNode Clickable(this RectNode node, out Button button)
    {
        button = new Button().Bind(AnyClicked.Raise);
        return node.With(button, new PressScale(button, node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup())));
    }

    public static RectNode WithSubtitle(this RectNode pushButton, Words text)
    {
        var subtitle = pushButton.Require<PushButton>().Subtitle;
        text.ShowOn(subtitle);
        subtitle.Node.Active = !text.IsNone;
        return pushButton;
    }

    public static RectNode WithPrice(this RectNode pushButton, int coins)
    {
        pushButton.Require<PushButton>().SetPrice(coins);
        return pushButton;
    }

    /// <summary>Ends the label with a coin, as in "Watch: +30".</summary>
    public static RectNode WithCoin(this RectNode pushButton)
    {
        pushButton.Require<PushButton>().Coin.Active = true;
        return pushButton;
    }
}
