/*
 * Draws a tile as five layered images and shows either its face or its back. Wear sets the
 * sprites, Tint colours them all, and ShowUpperSide picks the visible side from the node's
 * rotation when the component is enabled and late in each frame.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The images of a flat tile, in a hand or on the board.</summary>
public sealed class DominoUIReferencer : Component, ITileBody
{
    public required Image BodyImage { get; init; }
    public required Image LineImage { get; init; }
    public required Image BottomFaceUpImage { get; init; }
    public required Image TopFaceUpImage { get; init; }
    public required Image BackImage { get; init; }

    public Color Tint
    {
        set => BodyImage.Color = LineImage.Color = BottomFaceUpImage.Color = TopFaceUpImage.Color = BackImage.Color = value;
    }

    public void Wear(DominoSkin skin, Tile faces)
    {
        (BodyImage.Sprite, LineImage.Sprite, BackImage.Sprite) = (skin.skin, skin.line, skin.back);
        (BottomFaceUpImage.Sprite, TopFaceUpImage.Sprite) = (skin.faces[faces.Bottom], skin.faces[faces.Top]);
    }

    protected override void OnEnabled() => ShowUpperSide();

    protected override void OnLateUpdate() => ShowUpperSide();

    void ShowUpperSide()
    {
        // The picture looks along its own -Z. If that direction, turned into world space, points
        // up or exactly sideways, the face shows; once it points below the horizon, the back does.
        bool faceUp = Vector3.Transform(-Vector3.UnitZ, Node.Rotation).Y >= 0;
        BodyImage.Enabled = LineImage.Enabled = BottomFaceUpImage.Enabled = TopFaceUpImage.Enabled = faceUp;
        BackImage.Enabled = !faceUp;
    }
}
