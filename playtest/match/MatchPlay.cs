using Dominoes.Game.AI;
using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Rules;
using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>Plays the local seat with the pointer. It reads the match only to know what a player would see.</summary>
public static class MatchPlay
{
    const double LongestWaitForTurn = 180;

    extension(Player player)
    {
        public GameManager Match => GameManager.Instance ?? throw player.Failure("No game scene is loaded.");

        /// <summary>The local seat's legal moves, in hand order and then in board order.</summary>
        public List<DominoMove> Moves() =>
        [
            .. LegalMoves.For(player.Match.State.Board, player.Match.State.Hands[0], player.Match.State.Rules.Opening)
                .SelectMany(entry => entry.Value, (entry, target) => new DominoMove(entry.Key, target)),
        ];

        /// <summary>Waits for a tile to lay or to draw, closing ads on the way. False when the hand ends first.</summary>
        public bool WaitForTurn()
        {
            var match = player.Match;
            player.WaitThroughAds(() => match.State.handEnded || CanAct(), LongestWaitForTurn, "the player's turn");
            return !match.State.handEnded;

            bool CanAct() => match is { State.AcceptsInput: true, Blocking.IsIdle: true, Cover.Node.Active: false }
                && (match.State.onBoneYard || player.Moves().Count > 0);
        }

        /// <summary>Takes one tile from the open boneyard, and waits until it is in the hand.</summary>
        public void Draw()
        {
            var state = player.Match.State;
            var (left, slots) = (state.boneyardDominoes.Count, MatchScene.Current!.Boneyard.BoneyardDominoes);
            player.Click(slots.FindLast(slot => slot.activate)!);
            if (state.boneyardDominoes.Count != left - 1)
                throw player.Failure("A click in the boneyard drew nothing.");
            player.WaitUntil(() => !state.inAnimation);
        }

        /// <summary>Lays a tile with one or two clicks, or by dragging it, and fails unless that very move is made.</summary>
        public void Lay(DominoMove move, bool drag = false)
        {
            var (state, scene) = (player.Match.State, MatchScene.Current!);
            var slot = scene.Hands.dominosUIRects[move.DominoId];
            var target = move.ConnectedId == DominoBoard.NoTile ? null : scene.Board[move.ConnectedId].Node;
            if (drag)
                player.DragOnto(slot.Node, target);
            else
                player.Click(slot);

            if (target is not null && !drag && !state._hasAlreadyPlayedADomino && state.Hands[0].Contains(move.DominoId))
                player.Click(target);

            var links = state.Board[move.DominoId].ConnectedDominoesIDwithFaceValue;
            var joined = target is null || links.Any(link => link.NeighbourId == move.ConnectedId);
            if (!joined || !state.Board.orderedLayedDominosIds.Contains(move.DominoId))
                throw player.Failure($"{move} was not laid by {(drag ? "a drag" : "clicks")}.");
        }

        /// <summary>Waits for the turn, draws as long as it must, and lays a tile. False once the hand has ended.</summary>
        /// <param name="dice">Chooses the move and the gesture; without it, the first legal move is clicked.</param>
        public bool PlayTurn(SeededRng? dice = null)
        {
            while (player.WaitForTurn())
            {
                if (player.Match.State.onBoneYard)
                {
                    player.Draw();
                    continue;
                }

                var moves = player.Moves();
                player.Lay(dice?.Pick(moves) ?? moves[0], drag: dice?.Range(0, 3) == 0);
                return true;
            }

            return false;
        }

        /// <summary>Plays until the hand is scored. Offers and boosters are left to run out.</summary>
        public void PlayHand(SeededRng? dice = null)
        {
            while (player.PlayTurn(dice))
                continue;
        }

        internal void WaitThroughAds(Func<bool> condition, double seconds, string what)
        {
            while (true)
            {
                player.WaitUntil(() => AdCard.Current is not null || condition(), seconds, what);
                if (AdCard.Current is null)
                    return;

                player.WatchAd();
                player.WaitUntil(() => AdCard.Current is null);
            }
        }

        void DragOnto(Node tile, Node? target)
        {
            player.Press(player.Aim(tile));
            player.MoveTo(target?.ScreenPosition ?? Screen.Center);

            // The tile rides above the pointer, and the camera may still be moving.
            if (target is not null)
                player.MoveTo(Pointer.Position + target.ScreenPosition - tile.ScreenPosition, seconds: 0.1);
            player.Release();
        }
    }
}
