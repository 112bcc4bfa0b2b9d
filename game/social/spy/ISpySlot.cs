namespace Dominoes.Game.Social;

/// <summary>A hand tile's slot, which the spy takes out of its row, turns over and puts back.</summary>
public interface ISpySlot
{
    RectNode Rect { get; }

    /// <summary>Its place in its row.</summary>
    Vector2 initPosition { get; }

    /// <summary>While enabled, draws the slot over its neighbours.</summary>
    Sorting Front { get; }

    /// <summary>Turns the tile in its slot face up or face down.</summary>
    Tween Flip(bool faceUp, float duration);
}
