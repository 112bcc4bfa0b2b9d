using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The views of a game scene, for whatever is staged on top of the table.</summary>
public sealed class MatchScene : Component
{
    /// <summary>Null outside the game scenes.</summary>
    public static MatchScene? Current { get => field.IfAlive; private set; }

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

    protected override void OnCreated()
    {
        Current = this;
        SetThemeAndBackground();
    }
}
