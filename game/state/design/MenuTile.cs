/*
 * Draws one domino for menus, either as a slab figure or as stacked flat images, depending on
 * StaticData.Use3DDominoes when Create runs. Create builds the nodes, and Dress later fills them
 * with the skin's artwork: on creation, on Show and whenever the selected skin changes. Only one
 * of slab and flat is filled, so Dress can address both and the unused one does nothing.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.State;

/// <summary>A tile as an illustration: solid or flat like the board's, in the player's skin unless given one.</summary>
public sealed class MenuTile : Component
{
    Slab? slab;
    Image[] flat = [];
    DominoSkin? ownSkin;
    (int Bottom, int Top) faces;
    bool isFaceDown;

    public static RectNode Create(int bottom, int top, float width, DominoSkin? skin = null, bool faceDown = false)
    {
        var tile = new MenuTile { faces = (bottom, top), ownSkin = skin, isFaceDown = faceDown };
        if (StaticData.Use3DDominoes)
        {
            var figure = TileFigure.Create(bottom, top, width, skin ?? TileSkins.All[0], faceDown);
            tile.slab = figure.Require<Slab>();
            return figure.With(tile);
        }

        // The order must match the sprites in Dress, which are paired with these by position.
        RectNode[] parts =
        [
            Layer("Body"), Layer("Line"),
            new RectNode("Bottom").Sized(width).At(Anchor.Bottom), new RectNode("Top").Sized(width).At(Anchor.Top),
        ];
        tile.flat = [.. parts.Select(part => part.Add(new Image()))];
        var shadow = Layer("Shadow").Stretch(-width * TileArt.Halo).With(new Image(TileArt.Shadow));
        // A tile 64 wide gets a shadow offset of -4.
        shadow.AnchoredPosition = new(0, -width / 16);
        return new RectNode($"Tile {bottom}-{top}", [shadow, .. parts]).Sized(width, 2 * width).With(tile);
    }

    public void Show(int bottom, int top)
    {
        faces = (bottom, top);
        Dress();
    }

    protected override void OnCreated()
    {
        Dress();
        Listen(DesignController.Instance.onDominoSkinChanged, _ => Dress());
    }

    void Dress()
    {
        // A tile with its own skin keeps it, even when the player's selection changes.
        var skin = ownSkin ?? DesignController.Instance.SelectedSkin;
        var (bottom, top) = (skin.faces[faces.Bottom], skin.faces[faces.Top]);
        slab?.Material = skin.skinBody3D;
        slab?.LowerDecal = new(bottom, Color.White);
        slab?.UpperDecal = new(top, Color.White);

        // Zip stops at the shorter list, so face down only the body gets a sprite and the line and
        // faces are left alone.
        Sprite[] layers = isFaceDown ? [skin.back] : [skin.skin, skin.line, bottom, top];
        foreach (var (image, sprite) in flat.Zip(layers))
            image.Sprite = sprite;
    }
}
