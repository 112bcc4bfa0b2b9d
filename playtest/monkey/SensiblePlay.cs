using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Rules;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>
/// Finds the way to the next move from wherever the game has been left. It never walks out of a running hand, so a hand
/// that is stuck stays stuck.
/// </summary>
sealed class SensiblePlay(Player player, SeededRng dice, MonkeyDiary diary)
{
    const double Glance = 0.5;
    const float Patience = 180;

    /// <summary>Returns once any seat has laid, drawn or passed, and fails when none does.</summary>
    public void GoOn(Action? meanwhile = null)
    {
        bool wentOn = false;
        Action<MatchStep> notice = _ => wentOn = true;
        GameManager.onStep.Subscribe(notice);
        for (float deadline = Time.UnscaledNow + Patience; !wentOn; meanwhile?.Invoke())
        {
            if (Time.UnscaledNow > deadline)
                throw player.Failure($"Nothing was played for {Patience} s. See {player.Shot($"stuck-{player.Options.Seed}")}");
            Step();
        }

        GameManager.onStep.Unsubscribe(notice);
    }

    void Step()
    {
        if (AdCard.Current is { } ad)
        {
            if (ad.SecondsLeft == 0 || dice.Range(0, 20) == 0)
                TryClick("CloseAd");
        }
        else if (GameManager.Instance is { } match)
        {
            StepInMatch(match);
        }
        else if (Stage.SceneNumber == SCENE_MENU)
        {
            StepInMenu();
        }

        player.Wait(dice.Range(0f, 2) * Glance);
    }

    void StepInMatch(GameManager match)
    {
        var (state, hud) = (match.State, MatchScene.Current!.Hud);
        if (dice.Range(0, 6) == 0 && (TryClick(match.RedrawOffer.Button.Node) || TryClick(match.LuckyDrawOffer.Button.Node)))
            return;
        if (state.AcceptsInput && (state.onBoneYard ? TryDraw() : TryLay()))
            return;

        // The emoji wheel may lie over the only tile to take; a press elsewhere puts it away.
        if (state.AcceptsInput && player.Sees<EmojiWheel>() && dice.Range(0, 2) == 0)
        {
            player.Click(Vector2.One);
            return;
        }

        // With the settings' button in reach, nothing lies over the table and it is someone else's turn.
        if (!state.handEnded && !state._lastDominoPlayed && !match.IsTutorialActive && CanReach(hud.Settings.OpenButton.Node))
            return;
        if (state.gameEnded && dice.Range(0, 4) > 0 && (TryClick("Claim") || TryClick("MainMenu")))
            return;
        if (!TryClick("Close"))
            ClickAny(except: [hud.Settings.OpenButton.Node, hud.Settings.Panel.MainMenuButton.Node]);
    }

    void StepInMenu()
    {
        var window = Stage.Find<PlayWindow>()!;
        var seats = diary.NextMode switch
        {
            PlayersGameMode.Team => MenuTexts.Partners,
            PlayersGameMode.Solo4Players => MenuTexts.FreeForAll,
            _ => MenuTexts.Duel,
        };
        bool wentOn = TryClick(window.LoadGame.Node) || TryClick(seats.Key)
            || TryClick(window.NewGame.Node) || TryClick(window.CenteredNewGame.Node)
            || TryClick($"GameButtons/{MenuTexts.NameOf(diary.NextType).Key}") || TryClick("Close") || TryClick("Home tab");
        if (!wentOn)
            ClickAny(except: []);
    }

    bool TryDraw() => player.WantedTile() is { } wanted
        ? TryClick(wanted.Node)
        : MatchScene.Current!.Boneyard.BoneyardDominoes.FindAll(slot => slot.activate) is [_, ..] slots
            && TryClick(dice.Pick(slots).Node);

    bool TryLay()
    {
        var (scene, moves) = (MatchScene.Current!, player.Moves());
        if (player.Match.IsTutorialActive)
            moves.RemoveAll(move => move.DominoId != player.WantedTile()?.domino_id);
        if (moves.Count == 0)
            return false;

        var (id, connected) = dice.Pick(moves);
        if (scene.Hands.dominosUIRects.GetValueOrDefault(id) is not { } slot || !TryClick(slot.Node))
            return false;
        // A spied tile may lie over the end. The game still takes a tap there, as it picks the end under the pointer
        // from the board alone, so a player taps it all the same.
        if (connected != DominoBoard.NoTile && scene == MatchScene.Current && player.Match.State.AcceptsInput
            && !TryClick(scene.Board[connected].Node))
            player.Click(scene.Board[connected].Node.ScreenPosition);

        return true;
    }

    void ClickAny(Node[] except)
    {
        if (player.Pressables().Except(except).ToList() is [_, ..] choices)
            TryClick(dice.Pick(choices));
    }

    static bool CanReach(Node node) => node.IsShown() && Gestures.Reach(node) is not null;

    bool TryClick(string query) => player.FindAll(query).Exists(TryClick);

    bool TryClick(Node node)
    {
        if (!CanReach(node))
            return false;
        player.Click(Gestures.Reach(node)!.Value);
        return true;
    }
}
