/*
 * Builds the node tree of the shop and the DesignContainer that drives it, either as a popup panel
 * or as a page. Both go through Contents, which makes the shelves, the tabs, the showcase and the
 * unlock popup and hands them to the container. Shelves pairs each grid of cards with the prices,
 * ownership test and selection that ShopShelf asks for. Cards, prices and tabs are matched by
 * position alone, so their order must agree throughout.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

public static class ShopLayout
{
    const float CardRadius = 20, CardGap = 14;
    const float PanelWidth = 464;

    /// <summary>The shop as a panel: an inactive layer that fills its parent.</summary>
    public static RectNode Panel(out DesignContainer shop)
    {
        var node = Popup(MenuTexts.Of(TextKey.Design), out var view).Named("Shop").Unanimated().Inactive();
        // Contents creates the shop, so the close button can be bound only after this call. The
        // unlock popup is then held by the outer node, beside the panel's contents and not inside
        // them.
        view.Panel.AddChild(Contents(PanelWidth, view.Panel, view.Dim, out shop));
        view.CloseButton.Bind(shop.OnCloseButtonPressed);
        return node.Holding(shop.UnlockPopup.Node).With(shop);
    }

    /// <summary>The shop as a page. Its unlock popup is left for the caller to put over the whole screen.</summary>
    internal static RectNode Page(out DesignContainer shop)
    {
        var node = Layer("Shop");
        return node.Holding(Contents(Metrics.ContentWidth, node, dim: null, out shop).At(Anchor.Top)).With(shop);
    }

    static RectNode Contents(float width, RectNode body, Graphic? dim, out DesignContainer shop)
    {
        // The iterator is lazy, so with Take(2) the avatar shelf is never built. ToArray matters
        // as well: the grids placed in the tree and the shelves given to the container must be the
        // same objects, and a second enumeration would build new ones.
        var shelves = Shelves().Take(StaticData.avatar ? 3 : 2).ToArray();
        Words[] titles = [MenuTexts.Of(TextKey.Backgrounds), MenuTexts.Of(TextKey.Dominoes), MenuTexts.Avatars];
        var balance = Column(2,
            Text(MenuTexts.Of(TextKey.YouCollected), TextStyle.Caption),
            Row(8, Coin(38).Ref(out Image coin), Text("", out var coins, TextStyle.Title.Sized(34))),
            Paragraph(MenuTexts.Of(TextKey.CoinsForVictories), TextStyle.Small));
        // Titles are cut to the number of shelves, so two shelves get two tabs. The shelves share
        // one area, 464 by 510.4 in the panel, which works because SwitchTab leaves one of them
        // active.
        var node = Column(16,
                ShowcaseLayout.Build(balance, width, out var showcase),
                Tabs(out var tabs, titles[..shelves.Length]).Wide(width),
                new RectNode("Shelves", shelves.Select(shelf => shelf.Grid)).Sized(width, width * 1.1f))
            .Wide(width);

        var unlock = MenuTexts.Of(TextKey.Unlock);
        UnlockPopupLayout.Build(unlock, MenuTexts.UnlockQuestion, unlock, out var unlockPopup);
        shop = new DesignContainer
        {
            Body = body,
            Background = dim,
            Tabs = tabs,
            Shelves = shelves,
            CoinsText = coins,
            CoinImage = coin,
            Showcase = showcase,
            UnlockPopup = unlockPopup,
        };
        return node;
    }

    static IEnumerable<ShopShelf> Shelves()
    {
        var (designs, avatars) = (DesignController.Instance, AvatarSystem.Instance);
        // The order of the yields must follow DesignContainer.TabType. Contains is bound to the
        // collection that StaticData holds at this moment, while the lambda for the selected index
        // reads the field again at each refresh.
        yield return new(Shelf("Backgrounds", 3, 1.7f, designs.backgrounds.Select(BackgroundCard)),
            MenuPlace.DesignBackgrounds, designs.bgPrices, StaticData.bgAvailables.Contains, () => StaticData.bgIdx);
        yield return new(Shelf("Skins", 3, 1.7f, designs.dominoSkins.Select(SkinCard)),
            MenuPlace.DesignDominoes, designs.dominoesPrices, StaticData.dominoesAvailables.Contains, () => StaticData.dominoIdx);
        // Both avatar questions go to the avatar system on each call, so a refresh sees an avatar
        // that has just been unlocked or chosen.
        yield return new(Shelf("Avatars", 4, 1.1f, avatars.AvatarSprites.Select(AvatarCard)), MenuPlace.DesignAvatars,
            avatars.AvatarPrices, index => avatars.UnlockedAvatarIndices.Contains(index), avatars.GetCurrentPlayerAvatarIdx);
    }

    /// <summary>
    /// Makes the grid for one tab. ShopShelf collects its cards while it is being constructed, so
    /// they must be children of the grid by the time this returns. It starts inactive, and
    /// SwitchTab turns it on.
    /// </summary>
    static RectNode Shelf(string name, int columns, float heightPerWidth, IEnumerable<RectNode> cards)
    {
        // With a cell width of 1, the cell height is a ratio: 1.7 gives tall cards for backgrounds
        // and skins, 1.1 nearly square ones for avatars.
        var grid = new GridLayout
        {
            Columns = columns,
            CellSize = new(1, heightPerWidth),
            Spacing = new(CardGap),
            Alignment = Anchor.Top,
            Enabled = false,
        };
        return Layer($"{name} shelf", cards.Select((card, index) => card.Named($"Item {index}")))
            .With(grid, new GridCellSizeAdapter(), new LayoutActivator(grid)).Inactive();
    }

    /// <summary>
    /// The cloth is built once for the card and again whenever a preview is asked for, because the
    /// popup destroys its preview before the next one. Its mask radius of 18 fits both frames: 20
    /// less a margin of 2 on the card, 22 less 4 on the swatch.
    /// </summary>
    static RectNode BackgroundCard(Background background) =>
        ItemCard(Cloth(background).Stretch(2), () =>
            new RectNode("Swatch", Cloth(background).Stretch(4)).Sized(150, 216).With(new Box(new(Color.White, CardRadius + 2))));

    static RectNode SkinCard(DominoSkin skin) =>
        ItemCard(Sample(skin, 78).CenteredAt(Anchor.Center, 0, 16), () => Sample(skin, 100));

    static RectNode AvatarCard(Sprite avatar) =>
        ItemCard(Portrait(avatar, out _, 84).At(Anchor.Top, 0, -10), () => Portrait(avatar, out _, 190), priceGap: 8);

    static RectNode Cloth(Background background) =>
        new RectNode("Cloth", Layer("Picture").With(new Image(background.sprite) { Fit = ImageFit.Cover }))
            .With(new Mask { Radius = CardRadius - 2 });

    static RectNode Sample(DominoSkin skin, float width) => MenuTile.Create(3, skin.thumbnailFaceIdx, width, skin).Rotated(-10);

    /// <summary>
    /// Puts a picture into the common card and connects the parts to a DesignItemUI. The price tag
    /// and the check mark sit on the same spot, so a card should show only one of them. SetPrice
    /// and SetSelected switch them separately, and neither looks at the other.
    /// </summary>
    static RectNode ItemCard(RectNode picture, Func<Node> preview, float priceGap = 14) =>
        new RectNode("Item",
                picture,
                Layer("Border")
                    .With(new Box(new(Color.Clear, CardRadius) { Border = Color.White, BorderWidth = 4 }), out var border),
                Row(5, Coin(26).Ref(out Image coin), Text("", out var price, TextStyle.Strong.Sized(19)))
                    .Named("Price").Padded(4, 3, 12, 3).OnGlass(BoxStyle.Round, 0.92f)
                    .At(Anchor.Bottom, 0, priceGap).As(out var priceTag),
                new RectNode("Selected", Icon(Icons.Check, 26, Palette.Ink)).Sized(34)
                    .With(new Box(new(Palette.Gold, BoxStyle.Round)))
                    .At(Anchor.Bottom, 0, priceGap).As(out var mark))
            .OnGlass(CardRadius, 0.6f).Clickable(out var button)
            .With(new DesignItemUI
            {
                Button = button,
                Border = border,
                SelectedMark = mark,
                PriceContainer = priceTag,
                PriceText = price,
                CoinImage = coin,
                Preview = preview,
            });
}
