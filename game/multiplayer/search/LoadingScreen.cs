using System.Collections;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Multiplayer;

/// <summary>The cover that the menu fades in while it leaves for a game. It stops the pointer.</summary>
public sealed class LoadingScreen : Component
{
    const float FadeSpeed = 3;

    public required CanvasGroup Group { get; init; }

    /// <summary>A full-screen layer for the menu's topmost canvas. It starts hidden.</summary>
    public static RectNode Build(out LoadingScreen cover) =>
        Layer("LoadingScreen", LoadingScreenVisuals.Table(), Spinner())
            .Inactive()
            .With(new HitArea())
            .With(new CanvasGroup(), out var group)
            .With(new LoadingScreen { Group = group }, out cover);

    /// <summary>For the caller to run as a routine.</summary>
    public IEnumerator Show()
    {
        Node.Active = true;
        for (float t = 0; t < 1; t += FadeSpeed * Time.Delta)
        {
            Group.Alpha = t;
            yield return null;
        }

        Group.Alpha = 1;
    }
}
