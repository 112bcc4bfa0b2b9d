using Dominoes.Game.Live;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>Asks before coins are spent, or says that there are not enough of them.</summary>
public sealed class UnlockPopup : Component
{
    public required PopupView View { get; init; }

    /// <summary>Where the owner shows what is for sale.</summary>
    public required RectNode Preview { get; init; }

    public required Label PriceText { get; init; }
    public required Image CoinImage { get; init; }
    public required Button AcceptButton { get; init; }

    /// <summary>Takes the place of <see cref="AcceptButton"/> for a player who cannot pay.</summary>
    public required Button CloseButton { get; init; }

    public required Node EnoughCoins { get; init; }
    public required Node NotEnoughCoins { get; init; }

    public void Show(bool hasEnoughCoins, int price)
    {
        CoinImage.Sprite = CoinLook.Icon;
        (PriceText.Text, PriceText.Color) = (CoinLook.Price(price), hasEnoughCoins ? Color.White : Palette.Coral);
        EnoughCoins.Active = AcceptButton.Node.Active = hasEnoughCoins;
        NotEnoughCoins.Active = CloseButton.Node.Active = !hasEnoughCoins;
        View.Open();
    }

    public void Hide()
    {
        if (!Node.IsActiveInTree)
            return;

        LiveOps.soundOnButtonClick.Raise();
        View.Close();
    }

    /// <summary>Binds both ways of declining.</summary>
    public void OnDeclined(Action listener)
    {
        View.CloseButton.Bind(listener);
        CloseButton.Bind(listener);
    }
}
