/*
 * Animates points won: a badge pops up at its origin, flies to the side's score, and the score
 * then counts up. AnimateScoreIncrease does this for one gain, and AnimateEndRoundScores runs it
 * from a coroutine that waits for its callback. Each side has a single badge, so its ScoreUI
 * serves as the tween target by which a new gain stops the old one. EndRoundArea measures that
 * same badge without playing it.
 */
using System.Collections;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Pops points up where they were earned, flies them into the top bar and counts them up.</summary>
public sealed class ScoreGains : Component
{
    const Ease _allFiveEase = Ease.OutSine;
    const float PopDuration = 0.3f;
    const float HoldDuration = 0.8f;
    const float _topScoreMoveDuratation = 0.3f;
    const float _bottomScoreMoveDuratation = 0.6f;
    const float _drawScoreIncreaseInterval = 0.3f;
    const float _postScoreIncreaseAnimDelay = 0.6f;
    const float _scoreBarAnimDuration = 0.6f;

    public required TopBar Bar { get; init; }

    /// <summary>Beside the player's hand, the top one, the left one and the right one.</summary>
    public required IReadOnlyList<Node> _playersPointsOrigins { get; init; }

    public required Node _allFivePointsOrigin { get; init; }

    /// <summary>
    /// The origins run bottom, top, left, right. With more than two players, seat 1 gives 3 - 1 =
    /// 2, the left, and seat 2 gives 1, the top. Seats 0 and 3 keep their number, and so does seat
    /// 1 in a game for two, where it sits at the top.
    /// </summary>
    public static int GetPointsOriginIndex(int player) => StaticData.playerCount > 2 && player is 1 or 2 ? 3 - player : player;

    /// <summary>A gain replaces the one that its side is still showing, whose callback is then dropped.</summary>
    public void AnimateScoreIncrease(int winner, bool isAllFive, int points, Action? onAnimationComplete)
    {
        // The callback still runs when the bar is hidden, so that a caller waiting for it can go
        // on.
        if (!Bar.Node.IsActiveInTree)
        {
            onAnimationComplete?.Invoke();
            return;
        }

        bool isPlayer = MatchState.IsLocalSide(winner);
        var side = Bar.Side(isPlayer);
        var badge = side.Badge.RectNode;
        Tween.KillByTarget(side);
        badge.Require<Label>().Text = $"+{points}";
        var origin = isAllFive ? _allFivePointsOrigin : _playersPointsOrigins[GetPointsOriginIndex(winner)];
        badge.ScreenPosition = origin.ScreenPosition;
        (badge.Scaled(0).Active, side.Badge.Alpha) = (true, 0);

        // An all-fives gain of 10 on a score of 35 pops for 0.3 seconds, holds for 0.8, flies for
        // 0.3 and counts from 35 to 45 in 0.6: 2 seconds in all. An opponent's gain at the end of
        // a hand flies for 0.6 instead.
        float flight = isPlayer || isAllFive ? _topScoreMoveDuratation : _bottomScoreMoveDuratation;
        var gain = Tween.Sequence().WithTarget(side).OwnedBy(this)
            .Append(badge.TweenScale(1, PopDuration).WithEase(_allFiveEase))
            .Join(side.Badge.TweenAlpha(1, PopDuration).WithEase(_allFiveEase))
            .AppendInterval(HoldDuration)
            .Append(badge.TweenScale(0, flight).WithEase(Ease.InQuint));
        // A gain of 0 shows "+0" and shrinks where it stands, with no flight and no count.
        if (points != 0)
        {
            var score = side.scoreText.RectNode.ScreenRect.Center;
            gain.Join(Tween.To(() => badge.ScreenPosition, at => badge.ScreenPosition = at, score, flight)
                .WithEase(_allFiveEase));
            if (isAllFive)
                gain.AppendCallback(VibrationManager.VibrateLight);
            gain.Append(Tween.Float(side.Score, side.Score + points, _scoreBarAnimDuration,
                value => side.UpdateScore((int)MathF.Round(value), Bar.Target)));
        }

        gain.OnComplete(() => badge.Active = false).OnComplete(onAnimationComplete);
    }

    /// <summary>Where the badge of a hand's gain stands at full size once it has popped up, in screen pixels.</summary>
    public Rect EndRoundArea(int winner, int points)
    {
        var badge = Bar.Side(MatchState.IsLocalSide(winner)).Badge.RectNode;
        badge.Require<Label>().Text = $"+{points}";
        var size = new Vector2(
            Layout.Measure(badge, Axis.Horizontal).Preferred, Layout.Measure(badge, Axis.Vertical).Preferred);
        var centre = _playersPointsOrigins[GetPointsOriginIndex(winner)].ScreenPosition;
        // The measured size is in canvas units and the origin in pixels. On a screen with twice as
        // many pixels across as the canvas has units, a badge 120 units wide reaches 120 * 2 / 2 =
        // 120 pixels to either side.
        var half = size * Screen.Width / Metrics.Width / 2;
        return Rect.Between(new(centre.X - half.X, centre.Y - half.Y), new(centre.X + half.X, centre.Y + half.Y));
    }

    /// <summary>Plays a hand's gain on the winner's side, then pauses. With nothing to play it ends at once.</summary>
    public IEnumerator AnimateEndRoundScores(
        int playerPoints, int opponentPoints, bool playPlayerScoreAnim, bool playOpponentScoreAnim, int winner)
    {
        if (!playPlayerScoreAnim && !playOpponentScoreAnim)
            yield break;

        bool completed = false;
        if (playPlayerScoreAnim)
        {
            // Alone, this gain sets completed when it ends. With a second gain to follow, its
            // callback leaves completed false, so the wait below ends with the second.
            AnimateScoreIncrease(winner, isAllFive: false, playerPoints, () => completed = !playOpponentScoreAnim);
            yield return Delay(_drawScoreIncreaseInterval);
        }

        if (playOpponentScoreAnim)
            AnimateScoreIncrease(winner, isAllFive: false, opponentPoints, () => completed = true);
        yield return Until(() => completed);
        yield return Delay(_postScoreIncreaseAnimDelay);
    }

    /// <summary>Sweeps a shine over the winner's bar.</summary>
    public void AnimateWinningScoreBar(bool isPlayerWin, Action? onAnimationComplete)
    {
        var shine = Bar.Side(isPlayerWin).shine;
        // One shine's width past the area's own width, so that the shine has left the mask when it
        // stops.
        float farEnd = ((RectNode)shine.Parent!).Width + shine.Width;
        Tween.Sequence().OwnedBy(this)
            .Insert(0.3f, shine.TweenAnchoredX(farEnd, 0.8f).WithEase(Ease.InOutSine))
            .InsertCallback(0.3f, () => SoundManager.Play("match"))
            .AppendInterval(0.3f)
            .OnComplete(onAnimationComplete);
    }
}
