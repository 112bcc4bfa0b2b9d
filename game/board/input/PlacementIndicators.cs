/*
 * Keeps four reusable pins on one layer and drives them by index. MoveHighlights gives the pin at
 * a target's index a world point, a direction and a highlight type, and the pin then follows that
 * point on the screen. TileSelection sends a clicked point to the hit test and looks up the
 * returned index in its own target list, so pins and targets must keep the same order.
 */
using Dominoes.Game.Widgets;
using SkiaSharp;
using static Dominoes.Game.Board.DominoReferencer;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>One pin for each target that a tile can have, in the order of its targets.</summary>
public sealed class PlacementIndicators(IReadOnlyList<IndicatorPlacementPreviewReferencer> pins)
{
    /// <summary>The four arms of a spinner.</summary>
    const int MostTargets = 4;

    /// <summary>
    /// MoveHighlights also multiplies these sizes by the layer's screen scale to work out the room
    /// a pin needs, so they govern the framing of the board as well as the painting.
    /// </summary>
    public const float PinWidth = 50;
    public const float PinHeight = 60;

    static readonly Sprite Pin = new("placement_pin", new(PinWidth, PinHeight), PaintPin);

    public IReadOnlyList<IndicatorPlacementPreviewReferencer> Pins => pins;

    public static RectNode Build(out PlacementIndicators indicators)
    {
        indicators = new([.. Enumerable.Range(0, MostTargets).Select(_ => BuildPin())]);
        return Layer("Indicators", indicators.Pins.Select(pin => pin.Node));
    }

    public void SetIndicatorPlacementPreview(
        int childNumber, Vector3 position, GridPoint direction, HighlightType type, string? text)
    {
        // Only indices 0 to 3 have a pin; a fifth target would throw here.
        var pin = pins[childNumber];
        pin.WorldPosition = position;
        pin.SetIndicatorState(type, direction, text);
        pin.UpdateIndicatorScreenPosition();
    }

    public void DeactivateAllIndicatorPlacementPreview()
    {
        foreach (var pin in pins)
            pin.ResetIndicatorState();
    }

    /// <summary>The index of the pin that shows at a screen point, or null.</summary>
    public int? CheckIndicatorUIClick(Vector2 screenPosition) => pins.Index()
        .Where(pin => pin.Item.Node.Active && pin.Item.IndicatorSpriteClickDetector.RectNode.ContainsScreenPoint(screenPosition))
        .Select(pin => (int?)pin.Index).FirstOrDefault();

    /// <summary>
    /// The bottom pivot puts the node's position at the tip. Content is centred 25 below the top,
    /// on the centre of the painted circle, so turning it back keeps it in the middle of the head.
    /// </summary>
    static IndicatorPlacementPreviewReferencer BuildPin() => new RectNode("Indicator",
        Layer("Click area").Stretch(-8).With(new Box { Color = Palette.Alert.WithAlpha(0) }, out var clickArea),
        new RectNode("Content",
            Text("", out var text, TextStyle.Heading.Sized(25).In(Palette.Ink)),
            Icon(Icons.Check, 28, Palette.Ink).Ref(out Image selected),
            Icon(Icons.Close, 22, Palette.Ink).Ref(out Image notSelected))
            .Sized(PinWidth).CenteredAt(Anchor.Top, 0, -PinWidth / 2).As(out var content))
        .Sized(PinWidth, PinHeight).Pivoted(Anchor.Bottom).Inactive()
        .With(new Image(Pin), out var background)
        .Add(new IndicatorPlacementPreviewReferencer
        {
            IndicatorBGImage = background,
            IndicatorText = text,
            IndicatorSpriteClickDetector = clickArea,
            IndicatorSelectedSymboleImage = selected,
            IndicatorNotSelectedSymboleImage = notSelected,
            Content = content,
        });

    static void PaintPin(SKCanvas canvas)
    {
        const float Radius = PinWidth / 2;
        var rim = Color.White.Darker(0.22f);
        canvas.Save();
        // The square, 22 wide, turns about its own centre at (25, 45). Its half diagonal is about
        // 15.6, so its lower corner, slightly rounded, ends close to the pin's height of 60 and
        // forms the tip.
        canvas.RotateDegrees(45, Radius, PinHeight - 15);
        canvas.RoundRect(SKRect.Create(Radius - 11, PinHeight - 26, 22, 22), 3, Paints.Fill(rim));
        canvas.Restore();
        canvas.Circle(new(Radius, Radius), Radius - 1, Paints.Fill(rim));
        canvas.Circle(new(Radius, Radius), Radius - 4, Paints.Fill(Color.White));
    }
}
