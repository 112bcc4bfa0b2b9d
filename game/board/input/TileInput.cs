/*
 * Tracks one held hand tile from press to move through the states of InputTypeState. A press
 * creates a TileSelection, and the per-frame update then turns it into a drag, a wait for a second
 * click, or a move at release. Every way out goes through Deselect, which clears the selection and
 * the state together. A boneyard press is kept apart from this and becomes a pick when the pointer
 * is released.
 */
using Dominoes.Game.Debug;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Turns the pointer into moves: one click, a click on the tile and one on its target, or a drag.</summary>
public sealed class TileInput(HandsView hands)
{
    public enum InputTypeState
    {
        None,

        /// <summary>A tile is pressed, and it is not yet known whether for a click or a drag.</summary>
        FirstInput,

        /// <summary>A tile was clicked, and waits for a click on a target.</summary>
        Touch,

        Dragging,
    }

    /// <summary>In screen pixels; a mouse slips a little during a click.</summary>
    const float dragThreshold = 14;

    /// <summary>
    /// Seconds a press may last before it becomes a drag, even if the pointer has not moved.
    /// </summary>
    const float HoldToDrag = 0.3f;

    TileSelection? selection;
    DominoManagerUI? pressedInBoneyard;
    Vector2 touchPosition;
    float tFirstTouch;

    public InputTypeState inputTypeState { get; private set; }

    GameManager Match => hands.Match;

    public void OnDominoUIDown(Vector2 position, DominoManagerUI dominoUI)
    {
        GameManager.OnDominoTouched.Raise();
        if (!Match.State.AcceptsInput)
            return;

        // Whatever was held goes back first, so that two tiles are never selected at once. This
        // also raises the release signal for the earlier tile, unless the tutorial locks it.
        SendBack();
        SoundManager.Play("domino");
        if (Match.State.onBoneYard)
        {
            pressedInBoneyard = dominoUI;
            return;
        }

        Match.Turns.OnHandTilePressed();
        // A tile with no legal move is never selected, so later drags and releases of it do
        // nothing.
        if (!Match.State.possibleMovesPerDomino.TryGetValue(dominoUI.domino_id, out var targets))
            return;

        selection = new(hands, dominoUI, targets);
        (inputTypeState, touchPosition, tFirstTouch) = (InputTypeState.FirstInput, position, Time.RealSinceStartup);
        if (DebugOptions.CheatShowScoresOnSelect)
            Match.Cheats.ShowMoveScoresOnTargets(0, dominoUI.domino_id);
    }

    public void OnDominoDrag(Vector2 position, DominoManagerUI dominoUI)
    {
        if (inputTypeState == InputTypeState.FirstInput && selection?.Slot == dominoUI
            && Vector2.Distance(position, touchPosition) > dragThreshold)
        {
            StartDrag(selection);
        }
    }

    public void UpdateManageDominoInteraction()
    {
        // Runs before the pause check, and wherever the pointer is at release, since only the
        // pressed tile is remembered.
        if (pressedInBoneyard is { } picked && !Pointer.IsDown)
        {
            pressedInBoneyard = null;
            Match.Draws.OnPlayerPickFromBoneyard(picked.domino_id);
        }

        if (selection is not { } held || Match.State.gamePaused)
            return;

        // Input can close while a tile is held, for instance between press and release; the tile
        // then returns to the hand without the release signal.
        if (!Match.State.AcceptsInput)
            CancelPlayerSelection();
        else if (inputTypeState != InputTypeState.Touch)
            Follow(held);
        else if (Pointer.WentDown)
            OnSecondTap(held);
    }

    /// <summary>Puts back whatever the player holds, without telling the tutorial.</summary>
    public void CancelPlayerSelection()
    {
        pressedInBoneyard = null;
        Deselect()?.ResetDominoToHand();
    }

    void Follow(TileSelection held)
    {
        if (inputTypeState == InputTypeState.FirstInput && Time.RealSinceStartup - tFirstTouch > HoldToDrag)
            StartDrag(held);
        // Not an else: a drag that began just above follows the pointer in the same frame, and can
        // also end in it.
        if (inputTypeState == InputTypeState.Dragging)
            held.FollowPointer();
        if (!Pointer.IsDown)
            OnDominoUIUp(held);
    }

    void StartDrag(TileSelection held)
    {
        inputTypeState = InputTypeState.Dragging;
        held.StartDrag();
    }

    void OnDominoUIUp(TileSelection held)
    {
        // Measured from the tile rather than the pointer, because a dragged tile rides above it.
        // With no targets the result is NoTile, which is how an opening tile is laid.
        int closest = held.FindClosestDominoConnection(held.Slot.Rect.ScreenPosition);
        if (inputTypeState == InputTypeState.Dragging)
        {
            // Both tests must pass: the tile is high enough above the hand, and the pointer's ray
            // meets the ground.
            if (held.IsOverBoard && held.Hits(Pointer.Position, BoardView.GroundLayer))
                Lay(held, closest, InputType.DragDrop);
            else
                SendBack();
        }
        else if (held.NeedsSecondTap)
        {
            inputTypeState = InputTypeState.Touch;
            held.AwaitTarget();
        }
        else
        {
            Lay(held, closest, InputType.OneTouch);
        }
    }

    void OnSecondTap(TileSelection held)
    {
        if (held.TargetAt(Pointer.Position) is { } target)
            Lay(held, target, InputType.TwoTouch);
        else
            SendBack();
    }

    void Lay(TileSelection held, int target, string inputKind)
    {
        // Cleared before the move is played, so that the update no longer steers the tile. Only
        // the targets are hidden; the tile is not sent back to its hand.
        Deselect();
        held.HideTargets();
        Match.Plays.PlayPlayerDomino(held.Slot.domino_id, target, inputKind);
    }

    void SendBack()
    {
        if (Deselect() is not { } held)
            return;

        held.ResetDominoToHand();
        if (!held.Slot.LockedByTutorial)
            GameManager.OnDominoReleased.Raise();
    }

    /// <summary>
    /// Only forgets the tile. Callers must still hide its targets or reset it, using the returned
    /// selection.
    /// </summary>
    TileSelection? Deselect()
    {
        var held = selection;
        (selection, inputTypeState) = (null, InputTypeState.None);
        return held;
    }
}
