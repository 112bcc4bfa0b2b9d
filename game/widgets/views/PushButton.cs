/*
 * Keeps a button's colors and the height of its face in step with its state. Each state change
 * runs both the recoloring, which rebuilds the styles from the role and size, and the sinking,
 * which moves the face only when the press itself changed. Price and icon take the ink of the
 * label.
 */
using System.Globalization;

namespace Dominoes.Game.Widgets;

/// <summary>A button with a face that sinks onto its lip. It greys when it is not interactable.</summary>
public sealed class PushButton : Button, ILayoutElement
{
    const float SinkSeconds = 0.05f, RiseSeconds = 0.14f;

    ButtonRole role = ButtonRole.Secondary;
    Tween? sinking;
    bool isSunk;

    public required ButtonSize Size { get; init; }
    public required Box Face { get; init; }
    public required Box Lip { get; init; }
    public required Label Label { get; init; }

    /// <summary>The parts below lie on inactive nodes until the button is given them.</summary>
    public required Label Subtitle { get; init; }
    public required Image Icon { get; init; }
    public required Label Price { get; init; }
    public required RectNode Coin { get; init; }

    public ButtonRole Role
    {
        get => role;
        set
        {
            role = value;
            Recolor();
        }
    }

    /// <summary>Shows an amount and a coin after the label; null hides them.</summary>
    public void SetPrice(int? coins)
    {
        Price.Text = coins?.ToString(CultureInfo.InvariantCulture) ?? "";
        Price.Node.Active = Coin.Active = coins is not null;
    }

    public LayoutSize Measure(Axis axis)
    {
        // The face's content sets the width, but no less than the face's height is preferred; the
        // height is fixed at face plus lip.
        var face = Layout.Measure(Face.Node, axis);
        return axis == Axis.Horizontal
            ? new(face.Min, MathF.Max(face.Preferred, Size.Face), -1)
            : new(Size.Face + Size.Lip, Size.Face + Size.Lip, 0);
    }

    protected override void OnCreated()
    {
        Recolor();
        Listen(StateChanged, Recolor);
        Listen(StateChanged, Sink);
    }

    void Recolor()
    {
        // The role is kept while the button is disabled, so its colors return with the next state
        // change.
        var colors = Interactable ? role : ButtonRole.Disabled;
        Face.Style = new(colors.Top, Size.Radius) { FillBottom = colors.Bottom };
        Lip.Style = new(colors.Lip, Size.Radius) { Shadow = Palette.Shadow, ShadowBlur = Size.Lip, ShadowDrop = 5 };
        Label.Color = Icon.Color = Price.Color = colors.Ink;
        Subtitle.Color = colors.Ink.WithAlpha(0.72f);
    }

    void Sink()
    {
        // Other state changes arrive here too and must not restart a motion under way.
        if (isSunk == IsPressed)
            return;
        isSunk = IsPressed;
        sinking?.Kill();
        // The face rests half a lip up and sinks by the lip less one unit: with a lip of 6 it goes
        // from 3 to -2.
        float rest = Size.Lip / 2;
        sinking = Face.RectNode.TweenAnchoredY(isSunk ? rest - Size.Lip + 1 : rest, isSunk ? SinkSeconds : RiseSeconds)
            .WithEase(isSunk ? Ease.OutQuad : Ease.OutBack).Unscaled();
    }
}
