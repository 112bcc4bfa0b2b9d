namespace Dominoes.Game.Match;

/// <summary>
/// A view that reads the match it shows. The match hands itself to each of its views when it is created, which is
/// before any of them is, since it sits on the scene's root.
/// </summary>
public interface IMatchView
{
    void Show(GameManager match);
}
