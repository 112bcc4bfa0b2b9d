using System.Text.Json.Serialization;

namespace Dominoes.Game.Tutorial;

/// <summary>A line of the tutorial's script, and the tile that its bubble points at.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class DialogueData
{
    const float PopInDelay = 0.1f;

    /// <summary>A key of the tutorial's texts.</summary>
    public required string _localizedString { get; init; }

    public bool _isTopDialogueArrow { get; init; }

    /// <summary>In percent of the screen's width.</summary>
    public float _dialogueBoxWidth { get; set; } = 50;

    /// <summary>The <c>DominoHandRelativeId</c> of a slot.</summary>
    public int _dominoId { get; init; }

    public bool _focusBoneYard { get; init; }

    /// <summary>From the tile's centre to the arrow's tip, in screen pixels: X to the right, Z up.</summary>
    public Vector3 _offset { get; init; }

    /// <param name="table">Where the bubble finds the tile that it points at, for as long as it shows.</param>
    public void SetupDialogue(ITutorialTable table)
    {
        if (DialogueComponent.Instance is not { } bubble)
            return;

        bubble.HideDialogue();
        var text = new LocalizedString(TutorialLines.Area, _localizedString);
        bubble.Setup(text.Value, _isTopDialogueArrow, _dialogueBoxWidth, () => CalculatePosition(table));
        bubble.ShowDialogue().WithDelay(PopInDelay);
    }

    public Vector2 CalculatePosition(ITutorialTable table)
    {
        if (table.GetDominoUIByID(_dominoId, _focusBoneYard) is { } slot)
            return slot.Rect.ScreenPosition + new Vector2(_offset.X, _offset.Z);

        Log.Error("[DialogueData.CalculatePosition] GetDominoUIByID retourne null ! " +
            $"_dominoId={_dominoId}, _focusBoneYard={_focusBoneYard}");
        return Vector2.Zero;
    }
}
