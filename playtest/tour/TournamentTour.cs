/*
 * Follows one offline tournament over three launches. The first starts on a fresh device, and the
 * two relaunches carry on from its data, so they cannot run alone or in another order. Time is
 * moved by hand, inside the first launch and again before the last, instead of being waited for.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The offline tournament, from its invitation to its reward.</summary>
sealed class TournamentTour : TourChapter
{
    public override void Play(Tour tour)
    {
        tour.Launch(LiveOpsSteps.Offline(level: 1), player =>
        {
            player.WaitForLiveOps();
            player.Click("SoloTournamentIcon");
            player.Wait(1);
            player.Shot("invitation");
            player.ClosePopup<UnstartedTournament>();

            LiveOps.PickName();
            player.Wait(1);
            player.Type("Jo & Al");
            player.Step(2);
            player.Shot("name");
            player.Click("OK");

            player.Clock.Advance(TimeSpan.FromHours(50));
            LiveOps.AddScoreAndSetLevel(2, 3);
            player.Wait(1);
            player.Shot("icon");
            player.Click("SoloTournamentIcon");
            player.Wait(1.5);
            player.Shot("running");
        });

        tour.Relaunch(LiveOpsSteps.Offline(), player =>
        {
            player.WaitForLiveOps();
            // The teams page is visited only when the menu has a footer; otherwise this picture is
            // left out and the scenario goes on.
            if (StaticData.menuWithFooter)
            {
                player.OpenTeams();
                player.Shot("needs-server");
            }

            LiveOps.AddScoreAndSetLevel(12, 15);
            player.WinAGame();
            // Waits for the star's +1 on the icon itself, since the time needed to get back from
            // the won game is not fixed.
            player.WaitFor("SoloTournamentIcon/+1");
            player.Wait(1);
            player.Shot("star-won");
        });

        // Moved between launches, so that the next start already finds the tournament over.
        tour.Device.Now += TimeSpan.FromDays(1);
        tour.Relaunch(LiveOpsSteps.Offline(), player =>
        {
            player.WaitForLiveOps();
            player.Shot("finished");
            player.Click("continue");
            player.Wait(0.9);
            player.Shot("reward");
            player.Click("TournamentReward/claim");
            player.Wait(0.7);
            player.Shot("reward-flight");
        });
    }
}
