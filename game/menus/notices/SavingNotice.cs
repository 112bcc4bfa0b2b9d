using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>
/// Tells the player, once, when their progress stops reaching the disk (most often a full one), and again when it is
/// saved once more. Unlike the menu's toasts it shows over a match too, since that is where progress is lost.
/// </summary>
static class SavingNotice
{
    const int CanvasOrder = 120;

    /// <summary>Where the notice rests over a match: just below the top bar, over the backs of the opponent's tiles and clear of the player's own hand and portrait.</summary>
    const float BelowTopInMatch = 72;

    static RectNode? canvas;

    public static void Watch() => Prefs.SavingChanged += Show;

    static void Show(bool isSaving)
    {
        canvas = canvas.IfAlive ?? Stage.Add(Canvas.Create("SavingNotice", SortingLayer.Popup, CanvasOrder));
        var toast = ErrorMsg.Build();
        canvas.AddChild(toast.Node);
        toast.Initialize(isSaving ? MenuTexts.ProgressSavedAgain : MenuTexts.ProgressNotSaved,
            Stage.SceneNumber == StaticData.SCENE_GAME ? BelowTopInMatch : null);
    }
}
