/*
 * Rolls one random input or a change in how ads fail, then waits a random time. The dice are
 * shared with the caller, so an added or reordered roll changes what a seed plays from there on.
 */
using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>Input without a thought, and ads that stop working.</summary>
sealed class Pranks(Player player, SeededRng dice)
{
    public void PlayOneIn(int chances)
    {
        if (dice.Range(0, chances) == 0)
            PlayOne();
    }

    public void PlayOne()
    {
        switch (dice.Range(0, 20))
        {
            case < 9: player.Click(Target()); break;
            case < 12: DoubleClick(Target()); break;
            case < 16: player.Drag(Target(), Anywhere(margin: 100), dice.Range(0.03f, 1.5f)); break;
            case 16: Pointer.Scroll(Anywhere(), new(0, dice.Range(-5, 6))); break;
            case 17: Keyboard.Press(new(dice.Pick([Key.Escape, Key.Enter, Key.Backspace]))); break;
            case 18: Keyboard.Type(dice.Pick(["Bo", " ", "<b>", "ドミノ"])); break;
            default: UpsetAds(); break;
        }

        // Scrolls, keys and text run no frame of their own, unlike clicks and drags, so only this
        // wait can.
        player.Wait(dice.Pick([0, 0, 0.1, 0.3, 0.8]));
    }

    void DoubleClick(Vector2 point)
    {
        // The point stays fixed, so the second click hits whatever the first one brought up there.
        for (int click = 0; click < 2; click++)
        {
            player.Press(point);
            player.Release();
        }
    }

    void UpsetAds()
    {
        var mediation = StandInServices.Mediation;
        // Both flags are rolled afresh, so a later call can also make ads work again.
        foreach (var ads in (FullScreenAdsStandIn[])[mediation.Interstitials, mediation.Rewarded])
            (ads.NoFill, ads.FailsToDisplay) = (dice.Range(0, 5) == 0, dice.Range(0, 4) == 0);
        mediation.Banners.NoFill = dice.Range(0, 4) == 0;
    }

    /// <summary>
    /// Pressables keeps only nodes that Reach can hit, and no frame runs in between, so the result
    /// is not null.
    /// </summary>
    Vector2 Target() => dice.Range(0, 6) > 0 && player.Pressables() is [_, ..] pressables
        ? Gestures.Reach(dice.Pick(pressables))!.Value
        : Anywhere();

    Vector2 Anywhere(float margin = 0) =>
        new(dice.Range(-margin, Screen.Size.X + margin), dice.Range(-margin, Screen.Size.Y + margin));
}
