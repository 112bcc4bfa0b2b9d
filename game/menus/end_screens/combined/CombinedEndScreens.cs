using Dominoes.Game.Board;

namespace Dominoes.Game.Menus;

/// <summary>The newer table's ending: one screen for hands and games alike.</summary>
public sealed class CombinedEndScreens : EndScreens
{
    public required EndScreen Screen { get; init; }

    protected override void OpenEndGame(EndOfGameScreen.Context context) => Screen.ShowEndGame(context);

    protected override Tween Reveal(BoardAnimation table, EndOfHandScreen.Context context) => table.PlayEndOfHandReveal(context);

    protected override void OfferNextHand(EndOfHandScreen.Context context) => Screen.ShowEndHandScreen(context);
}
