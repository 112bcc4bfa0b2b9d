/*
 * Checks when the promotion of another game is offered, what its button opens, and that faulty
 * data or a popup that cannot be built leaves the menu working. The offer depends on the stored
 * install date, the count of games and the last score, which the tests set directly before asking
 * CrossPromo. Showing the popup uses the offer up.
 */
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.StandIns;

namespace Dominoes.Tests.Menus;

public class CrossPromoTests
{
    static LaunchOptions Promoted => MenuSteps.Returning().WithRemoteDefaults([new("cross_promo_enabled", true)]);

    [Fact]
    public void It_is_offered_once_after_a_win_to_a_player_who_plays_enough() => Scenario.Play(Promoted, player =>
    {
        player.WaitForHome();
        Assert.False(player.Sees("CrossPromoButton"));
        (string Installed, int Games, int Points, bool Offered)[] cases =
        [
            ("2026-02-20", 132, 100, false), ("2026-02-20", 133, 10, false), ("soon", 999, 100, false),
            ("2026-01-01", 265, 100, false), ("2026-01-01", 266, 100, true), ("2026-02-20", 133, 100, true),
        ];

        // The count already holds the game that has just been won.
        foreach (var (installed, games, points, offered) in cases)
        {
            // The number of games needed grows with the time since installation: 133 are enough
            // for the later date and 132 are not, while the earlier date takes 266. With 10 points
            // against 50 the game was lost, so nothing is offered. A date that cannot be read,
            // written while the game runs, refuses too.
            Prefs.SetString("install_date", installed);
            (StaticData.GameCount, StaticData.yourPoints, StaticData.opponentPoints) = (games, points, 50);
            Assert.Equal(offered, CrossPromo.Instance.ShouldShowEndGamePopup());
        }

        // The last case above was an offered one and nothing changes after it, so only showing the
        // popup can account for the refusal that follows.
        CrossPromo.Instance.ShowPopup(isFromButton: false, onClosed: null);
        Assert.False(CrossPromo.Instance.ShouldShowEndGamePopup());
    });

    /// <summary>
    /// Here the bad date is in place before the start, unlike in the test above, and the player can
    /// still be offered the promotion after 133 games.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    public void A_player_who_lost_the_installation_date_keeps_the_menu_and_can_still_be_offered_it(string? stored)
    {
        var options = Promoted;
        if (stored is null)
            options.Prefs.Remove("install_date");
        else
            options.Prefs["install_date"] = stored;
        Scenario.Play(options, player =>
        {
            player.WaitForHome();
            (StaticData.GameCount, StaticData.yourPoints, StaticData.opponentPoints) = (133, 100, 50);

            Assert.True(CrossPromo.Instance.ShouldShowEndGamePopup());
            Assert.DoesNotContain(player.Logged, line => line.Level == LogLevel.Error);
        });
    }

    [Fact]
    public void Its_button_opens_only_web_addresses_and_goes_once_the_game_is_installed()
    {
        var options = Promoted;
        // With this unset the button does not show on the home screen, as the first test checks.
        options.Prefs["EndGameCrossPromoPopupSeen"] = 1;
        Scenario.Play(options, player =>
        {
            player.WaitForHome();
            foreach (string link in (string[])["", "file:///etc/passwd", "store/brakko", "https://store.example/brakko"])
            {
                StaticData.crossPromoButtonLink = link;
                player.Visit("CrossPromoButton");
                player.Visit("promo_start");
            }

            // Four links are tried and one gets through: the empty one, the file address and the
            // path without a scheme open nothing.
            Assert.Equal([new Uri("https://store.example/brakko")], player.Shell.Browsed);

            CrossPromo.Instance.SimulateInstall = true;
            // The install is noticed when the player comes back to the game, so a trip to the
            // background is needed.
            player.Minimise(TimeSpan.FromMinutes(1));
            Assert.False(player.Sees("CrossPromoButton"));
        });
    }

    [Fact]
    public void A_popup_that_fails_to_build_goes_to_crash_reporting_and_nothing_is_offered()
    {
        var options = Promoted with
        {
            BeforeStart = () => CrossPromo.Instance.PopupReference = () => throw new InvalidOperationException("no artwork"),
        };
        Scenario.Play(options, player =>
        {
            player.WaitForHome();
            (StaticData.GameCount, StaticData.yourPoints, StaticData.opponentPoints) = (133, 100, 50);

            // Exactly one report is expected, so the failure must not be sent again on the way to
            // the menu.
            var reported = Assert.Single(StandInServices.Analytics.Journal.Entries, entry => (string?)entry["kind"] == "exception");
            Assert.Equal(nameof(InvalidOperationException), (string?)reported["name"]);
            Assert.Contains("no artwork", (string?)reported["value"]);
            Assert.Null(Stage.Find<CrossPromoPopup>());
            Assert.False(CrossPromo.Instance.ShouldShowEndGamePopup());
        });
    }
}
