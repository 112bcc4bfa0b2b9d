using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Owns the 28 tiles, and keeps those that are laid on their cells. Its node is the board's origin.</summary>
public sealed class BoardView : Component, IBoardView
{
    public const string GroundLayer = "Board";

    readonly List<DominoManager> tiles = [];

    public BoardView() => (SlamWait, Direct, Moves) = (new(this), new(this), new(this));

    public required CameraFit Camera { get; init; }
    public required DominoSpinnerTween DominoSpinnerAnimScript { get; init; }
    public required StagedEffects Effects { get; init; }

    public BoardMoves Moves { get; }
    public DirectMoves Direct { get; }
    public SlamWait SlamWait { get; }

    /// <summary>Every tile by its id, laid or not.</summary>
    public IReadOnlyList<DominoManager> dominoManagers => tiles;

    /// <summary>The tiles on the board, in lay order.</summary>
    public IEnumerable<DominoManager> Laid => Chain.orderedLayedDominosIds.Select(id => tiles[id]);

    /// <summary>The match that this board shows; it hands itself over before the board is created.</summary>
    public GameManager Match { get; private set; } = null!;

    DominoBoard Chain => Match.State.Board;

    public void Show(GameManager match)
    {
        Match = match;
        Camera.Show(match);
    }

    public DominoManager this[int id] => tiles[id];

    public void InstantiateDominoes()
    {
        tiles.AddRange(Tile.All.Select(faces => DominoLayout.Build(Chain[faces.Id])));
        Node.Holding(tiles.Select(tile => tile.Node));
        UpdateDominoVisuals(StaticData.dominoIdx);
        Camera.Snap();
    }

    /// <summary>Puts a skin on every tile. Dimmed tiles stay dimmed.</summary>
    public void UpdateDominoVisuals(int dominoSkinIndex)
    {
        var skin = DesignController.Instance.dominoSkins[dominoSkinIndex];
        foreach (var tile in tiles)
            tile.DominoReferencer.Body.Wear(skin, tile.Record.Faces);
    }

    public void ActivateDomino(int dominoId) => tiles[dominoId].Node.Active = true;

    /// <summary>Every tile that is not on its cells goes there, and the camera eases to the new board.</summary>
    public void LayVisualDominoesOnBoard(bool withPlacementAnimation)
    {
        foreach (var (place, tile) in Laid.Index())
        {
            tile.DominoReferencer.DebugLayOrderID.Text = $"_{place}_";
            if (tile.DominoId == SlamWait._slamDominoId)
                SlamWait.LogSlamWait($"board relayout: last domino {tile.DominoId} left to the slam animation");
            else
                LayDominoInItsCoordinates(tile, withPlacementAnimation);
        }

        Camera.AdjustCamera();
    }

    public void PlaceDominoesOnBoard()
    {
        foreach (var tile in Laid)
        {
            tile.Node.KillTweens();
            tile.SnapToCell();
        }

        Camera.Snap();
    }

    public void PlaySpinnerReveal(int dominoId, Action done)
    {
        var tile = tiles[dominoId];
        Effects.ResetAnimState();
        tile.isSpinnerAnimating = true;
        tile.LendBody(DominoSpinnerAnimScript.PlaySpinnerAnimation).AppendCallback(() =>
        {
            tile.isSpinnerAnimating = false;
            tile.SnapToCell();
            done();
        });
    }

    public void ShowMoveScore(int dominoId, string score) => tiles[dominoId].DominoReferencer.DebugBestMoveScore.Text = score;

    public void ClearMoveScoresOnTiles() => tiles.ForEach(tile => ShowMoveScore(tile.DominoId, ""));

    // Only the tile that comes from a hand drops; those that make room for it slide.
    void LayDominoInItsCoordinates(DominoManager tile, bool withPlacementAnimation)
    {
        if (withPlacementAnimation && tile.DominoReferencer.InFront)
            Moves.MoveDomino(tile, withPlacementAnimation: true);
        else if (Moves.NeedsDominoMove(tile))
            Moves.MoveDomino(tile, withPlacementAnimation: false);
    }
}
