namespace Dominoes.Game.Menus;

/// <summary>The shop's window display: a box that opens for the visitor, and that they can shut and open again.</summary>
public sealed class ShopShowcase : Component
{
    bool isOpen;

    public required DominoBoxShopOpenTween Box { get; init; }
    public required FadeInOut Glow { get; init; }

    public void Open()
    {
        isOpen = true;
        Box.PlayOpenAnimation();
        Glow.FadeIn();
    }

    public void Toggle()
    {
        if (isOpen)
            Shut(Box.PlayCloseAnimation);
        else
            Open();
    }

    /// <summary>Makes it ready for the next visit.</summary>
    public void Reset() => Shut(Box.ResetToStartState);

    void Shut(Action move)
    {
        isOpen = false;
        move();
        Glow.FadeOut();
    }
}
