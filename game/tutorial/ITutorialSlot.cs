namespace Dominoes.Game.Tutorial;

/// <summary>The slot of a tile in the player's hand or in the boneyard, as the script finds, lifts and locks it.</summary>
public interface ITutorialSlot
{
    int domino_id { get; }
    RectNode Rect { get; }
    Image HighlightImage { get; }

    /// <summary>A locked slot takes no press and no drag.</summary>
    bool LockedByTutorial { get; set; }
}
