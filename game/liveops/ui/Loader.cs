using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Live;

/// <summary>A spinner over a list or a whole panel, which turns into an error when what it waited for fails.</summary>
public sealed class Loader : Component
{
    const float PanelRadius = 32;

    public required Box Background { get; init; }
    public required StateView State { get; init; }

    public bool ShowsError => Node.Active && !State.Spinner.Active;

    /// <summary>The way home from what holds a node, when that is a page of the menu; the menu registers it at start-up.</summary>
    public static Func<Node, Action?> WayHome { get; set; } = _ => null;

    public static Loader Build()
    {
        Layer("Loader",
                Layer("Background").With(new Box { RaycastTarget = true }, out var background),
                StateBlock(out var state))
            .Floating().Inactive()
            .With(new Loader { Background = background, State = state }, out var loader);
        return loader;
    }

    public void Load(RectNode parent)
    {
        Node.SetParent(parent);
        RectNode.Stretch().Active = true;
        Background.Node.Active = false;
        State.ShowLoading();
    }

    /// <summary>Also dims the parent and keeps the pointer from it; on a camera's canvas, the whole canvas.</summary>
    public void LoadWithBG(RectNode parent)
    {
        Load(parent.GetInParents<Canvas>() is { Camera: not null } canvas ? canvas.RectNode : parent);
        Background.Style = new(Theme.Deep.WithAlpha(0.93f), RectNode.Width < Metrics.Width ? PanelRadius : 0);
        Background.Node.Active = true;
    }

    public void ShowError(Action? retry = null)
    {
        if (LiveOps.instance is { HasServer: false } || !ServerAddress.IsSet)
            ShowNeedsServer();
        else
            State.Show(StateArt.Failed, LiveTexts.NetworkError, retry is null ? null : LiveTexts.Retry, retry);
    }

    /// <summary>There is nothing to retry. A page of the footer menu leads back home; a popup has its own close.</summary>
    void ShowNeedsServer()
    {
        if (WayHome(Node) is { } goHome)
            State.Show(StateArt.NeedsServer, LiveTexts.NeedsServer, MenuTexts.Home, goHome);
        else
            State.Show(StateArt.NeedsServer, LiveTexts.NeedsServer);
    }

    public void ShowErrorWithCloseBtn() => State.Show(StateArt.Failed, LiveTexts.NetworkError, LiveTexts.Close, Hide);

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Covers a panel during an action. The result ends the wait: it goes on after a success, or shows the error.
    /// </summary>
    internal static Action<bool> Cover(RectNode panel, Action onSuccess)
    {
        var loader = LiveOps.Manager.GetLoader();
        loader.LoadWithBG(panel);
        return success =>
        {
            if (!success)
            {
                loader.IfAlive?.ShowErrorWithCloseBtn();
                return;
            }

            loader.IfAlive?.Hide();
            if (panel.IsAlive)
                onSuccess();
        };
    }
}
