using Dominoes.Game.Board;
using Dominoes.Game.Tutorial;

namespace Dominoes.Playtest;

/// <summary>Follows the tutorial as a newcomer does: it reads the cards, and plays whichever tile is lit.</summary>
public static class TutorialSteps
{
    const string RuleButton = "RuleButton";

    extension(Player player)
    {
        /// <summary>The tile that the tutorial is waiting for, if any.</summary>
        public DominoManagerUI? WantedTile() =>
            TutorialManager.Instance?.Engine.CurrentPlayableDominoes is [var id, ..]
            && MatchScene.Current!.Hands.dominosUIRects.GetValueOrDefault(id) is { LockedByTutorial: false } slot
                ? slot
                : null;

        /// <summary>Waits for a card or for a tile to play. False when the end window comes instead.</summary>
        public bool WaitForLesson()
        {
            player.WaitUntil(() => SeesCard() || player.WantedTile() is not null || SeesEnd(), 30, "the next lesson");
            return !SeesEnd();

            bool SeesCard() => player.Sees(RuleButton);
            bool SeesEnd() => player.Sees<EndGameTutorialWindow>();
        }

        /// <summary>Does what the lesson on the screen asks.</summary>
        /// <param name="lastEnd">A tile that fits both ends goes to the one laid last.</param>
        public void FollowLesson(bool drag = false, bool lastEnd = false)
        {
            if (player.WantedTile() is not { } slot)
            {
                player.Click(RuleButton);
                player.WaitUntil(() => !player.Sees(RuleButton));
            }
            else if (player.Match.State.onBoneYard)
            {
                player.Click(slot);
            }
            else
            {
                var moves = player.Moves().FindAll(move => move.DominoId == slot.domino_id);
                player.Lay(lastEnd ? moves[^1] : moves[0], drag);
            }
        }

        public void SkipTutorial()
        {
            player.Click("TopBar/Skip");
            player.Click("ConfirmSkip");
        }
    }
}
