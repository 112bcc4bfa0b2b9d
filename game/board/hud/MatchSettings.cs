/*
 * Opens and closes the settings panel during a match and keeps the match's pause flag in step with
 * it. OnCreated wires the buttons to handlers that use the match, so Show must have stored it
 * before the first click. ShowSettings and HideSettings both go through SetOpen, and Dismiss
 * closes the panel and the shop from code.
 */
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The settings panel over a match, and the shop that opens from it.</summary>
public sealed class MatchSettings : Component, IMatchView
{
    bool isOpen;

    public required GameSettingsManager Panel { get; init; }
    public required DesignContainer designContainer { get; init; }
    public required Button OpenButton { get; init; }

    GameManager Match { get; set; } = null!;

    public void Show(GameManager match) => Match = match;

    public static RectNode Build(Button openButton, out MatchSettings settings) =>
        Canvas.Create("Settings", SortingLayer.Popup, DrawOrder.Settings)
            .Holding(SettingsLayout.InMatch(out var panel), ShopLayout.Panel(out var shop))
            .With(new MatchSettings { Panel = panel, designContainer = shop, OpenButton = openButton }, out settings);

    /// <summary>Pauses the match, unless it is staged as multiplayer: the others would not wait.</summary>
    public void ShowSettings()
    {
        // The request is dropped once the last domino is down or the hand or game is over, so that
        // the panel does not open over the end of a hand.
        if (Match.State.handEnded || Match.State.gameEnded || Match.State._lastDominoPlayed || Container.IsAnimatingContainer)
            return;

        Match.HandsView.CancelPlayerSelection();
        SetOpen(true);
        Panel.Container.Show();
    }

    public void HideSettings()
    {
        if (Container.IsAnimatingContainer)
            return;

        SetOpen(false);
        Panel.Container.Hide();
    }

    /// <summary>Clears the way for the end of a hand, as soon as no panel is moving.</summary>
    public void Dismiss()
    {
        if (!isOpen)
            return;

        // HideSettings does nothing while a container is moving, so calling it without this wait
        // could leave the panel open.
        Until(() => !Container.IsAnimatingContainer).Then(() =>
        {
            designContainer.Node.Active = false;
            HideSettings();
        });
    }

    protected override void OnCreated()
    {
        OpenButton.Bind(ShowSettings);
        Panel.CloseButton.Bind(HideSettings);
        Panel.DesignButton.Bind(() => designContainer.Open(MenuPlace.Game));
        Panel.MainMenuButton.Bind(() => Match.Exits.GoToMenuBtn(save: true));
        Panel.RestartButton.Bind(() => Match.Exits.RestartGame());
    }

    void SetOpen(bool open)
    {
        isOpen = open;
        // Closing writes false in either mode. Opening writes true only outside multiplayer, where
        // play goes on behind the panel.
        Match.State.gamePaused = open && !Match.Pacing.IsMultiplayerGame;
        DialogueComponent.Instance?.Group.Visible = !open;
    }
}
