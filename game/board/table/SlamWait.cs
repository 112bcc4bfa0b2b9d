/*
 * Lays the last tile of a hand and decides when its slam may begin. LayLastDominoThenSlam joins
 * the tile to the chain, then either calls the slam at once or hands it to the routine
 * WaitBoardSettledThen. Both go by IsBoardSettled, which asks for no moving tiles and a camera
 * that is changing neither size nor position. The switches in DebugOptions turn the wait and its
 * log on or off.
 */
using System.Collections;
using Dominoes.Game.Debug;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Holds a last tile's slam back until the board that it aims at has stopped moving.</summary>
public sealed class SlamWait(BoardView board)
{
    const float MaxWaitBoardSettledDuration = 3;

    /// <summary>The tile that a relay must leave to its slam.</summary>
    public int _slamDominoId { get; private set; } = DominoBoard.NoTile;

    public bool IsBoardSettled =>
        board.Moves._boardMovingDominoCount == 0 && !board.Camera.adjustingCamera && !board.Camera.adjustingCameraPos;

    public static void LogSlamWait(string message)
    {
        if (DebugOptions.CheatLogSlamWait)
            GameLogger.Log($"[SlamWait] frame={Time.FrameCount} t={Time.Now:0.00} {message}", GameLogCategory.Animations);
    }

    /// <summary>Joins the tile to the chain, then starts the slam: at once, or when the board is at rest.</summary>
    public void LayLastDominoThenSlam(LastTile tile, Action startSlam)
    {
        bool wait = DebugOptions.CheatSlamWaitsForBoard;
        // The id is published just while Lay runs, so that a relay started by it can tell this
        // tile from the others.
        _slamDominoId = wait ? tile.DominoId : DominoBoard.NoTile;
        bool reordered = tile.Lay().Reordered;
        _slamDominoId = DominoBoard.NoTile;
        LogSlamWait($"last domino {tile.DominoId} laid on {tile.ConnectedId} (player {tile.Seat}): " +
            $"boardReorganized={reordered} {BoardSettleState()}");

        // Tested after Lay, which may have reorganized the board and set tiles or the camera in
        // motion.
        if (wait && !IsBoardSettled)
        {
            board.StartRoutine(WaitBoardSettledThen(startSlam));
            return;
        }

        LogSlamWait((wait ? "board already settled" : "wait disabled in the debug options") + " -> slam right away");
        startSlam();
    }

    IEnumerator WaitBoardSettledThen(Action action)
    {
        // The match's hold lasts for the whole wait and is given back right before the slam, on a
        // timeout too.
        var hold = board.Match.Blocking.Hold();
        float start = Time.Now;
        LogSlamWait("board moving -> slam waiting");
        // A board that never rests cannot hold the slam for good: a wait begun at 12.0 ends at
        // 15.0 at the latest.
        yield return board.Until(() => IsBoardSettled || Time.Now >= start + MaxWaitBoardSettledDuration);

        if (IsBoardSettled)
        {
            LogSlamWait($"board settled after {Time.Now - start:0.00}s -> slam");
        }
        else
        {
            GameLogger.Warn(
                $"[SlamWait] timeout after {MaxWaitBoardSettledDuration}s, slam started anyway: {BoardSettleState()}",
                GameLogCategory.Animations);
        }

        hold.Dispose();
        action();
    }

    string BoardSettleState() => $"movingDominoes={board.Moves._boardMovingDominoCount} " +
        $"cameraSize={Progress(board.Camera.adjustingCamera)} cameraPos={Progress(board.Camera.adjustingCameraPos)}";

    static string Progress(bool adjusting) => adjusting ? "adjusting" : "done";
}
