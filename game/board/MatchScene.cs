using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The views of a game scene, for whatever is staged on top of the table.</summary>
public sealed class MatchScene : Component, ISpyTable, ITutorialTable
{
    /// <summary>Null outside the game scenes.</summary>
    public static MatchScene? Current => Held.Value;

    static readonly LiveSlot<MatchScene> Held = new();

    public required BoardView Board { get; init; }
    public required HandsView Hands { get; init; }
    public required BoneyardView Boneyard { get; init; }
    public required MatchHud Hud { get; init; }
    public required ScenePlaces Places { get; init; }
    public required Image Backdrop { get; init; }

    /// <summary>What the reveals and slams show over the table.</summary>
    public required StagedEffects Effects { get; init; }

    /// <summary>The canvas of the hands and the top bar. It follows the camera, so its tiles can move to the board.</summary>
    public required RectNode mainCanvas { get; init; }

    public TableCheats Cheats => field ??= new(this);

    /// <summary>Lays the selected background on the table. The panels take its colours from the <see cref="Theme"/>.</summary>
    public void SetThemeAndBackground()
    {
        var background = DesignController.Instance.SelectedBackground;
        Backdrop.Sprite = background.sprite;
        Theme.Set(background.color, background.darkenColor);
    }

    Node ISpyTable.BoardNode => Board.Node;

    ISpySlot ISpyTable.SlotOf(int dominoId) => Hands.dominosUIRects[dominoId];

    IReadOnlyList<Rect> ISpyTable.KeptInSight() => Hands.Highlights.KeptInSight();

    IEnumerable<Rect> ISpyTable.LaidOnScreen() => Hands.Highlights.LaidOnScreen();

    IEnumerable<ITutorialSlot> ITutorialTable.Slots => Hands.dominosUIRects.Values;

    IEnumerable<(Node Tile, BoardTile Record)> ITutorialTable.Laid => Board.Laid.Select(tile => (tile.Node, tile.Record));

    Button ITutorialTable.TutorialSkip => Hud.TopBar.TutorialSkip;

    CanvasGroup ITutorialTable.SeatCards => Places.Cards;

    ITutorialSlot? ITutorialTable.GetDominoUIByID(int id, bool inBoneyard) => Hands.GetDominoUIByID(id, inBoneyard);

    void ITutorialTable.HighlightBorderDominoes(IReadOnlyCollection<int>? playableDominoes) =>
        Hands.Highlights.HighlightBorderDominoes(playableDominoes);

    void ITutorialTable.ClearTileGlows()
    {
        foreach (var tile in Board.dominoManagers)
            tile.DominoReferencer.DeactivateAllHighlights();
    }

    protected override void OnCreated()
    {
        Held.Set(this);
        SetThemeAndBackground();
    }
}
