using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>
/// One launch in a monkey's hands. Bursts of <see cref="Pranks"/> take turns with <see cref="SensiblePlay"/>, which must
/// always get the game to go on. The window is minimised, closed or killed at any frame, even within a gesture.
/// </summary>
sealed class Monkey(Player player, MonkeyDiary diary)
{
    const int SecondsBetweenMinimising = 90, LongestLaunchSeconds = 1500;

    sealed class Interruption : Exception;

    readonly SeededRng dice = new(~player.Options.Seed);
    readonly Audit audit = new(player);
    GameManager? lastFinished;
    int framesLeft;

    public MonkeyDiary Play()
    {
        audit.CheckLaunch(diary.Belongings);
        framesLeft = dice.Range(1, (dice.Range(0, 10) == 0 ? 5 : LongestLaunchSeconds) * player.Options.FrameRate);
        player.Frame = Frame;
        GameManager.onRoundEnded.Subscribe((_, _) => diary.Hands++);

        try
        {
            Romp();
        }
        catch (Interruption)
        {
            player.ThrowIfAnythingFailed();
        }

        bool kills = dice.Range(0, 2) == 0;
        if (kills)
            player.Kill();
        else
            App.Quit();
        diary.Kills += kills ? 1 : 0;
        diary.Offers.AddRange(StandInServices.Mediation.Rewarded.Placements);

        // Only a new object crosses back out of a launch.
        return diary with { Belongings = audit.Close(kills) };
    }

    void Romp()
    {
        var (pranks, sensible) = (new Pranks(player, dice), new SensiblePlay(player, dice, diary));
        while (!diary.IsFull)
        {
            // Some bursts are put off, so that they also fall on slams, results and scene changes.
            if (dice.Range(0, 3) == 0)
                player.Wait(dice.Range(0f, 6));
            for (int left = dice.Pick([0, 0, 1, 2, 5, 12]); left > 0; left--, diary.Pranks++)
                pranks.PlayOne();

            sensible.GoOn(meanwhile: () =>
            {
                if (Stage.IsLoadPending || GameManager.Instance is { State.handEnded: true })
                    pranks.PlayOneIn(10);
            });
        }

        // The last result gets its share.
        for (int left = 20; left > 0; left--, diary.Pranks++)
            pranks.PlayOne();
    }

    void Frame()
    {
        App.Tick();
        player.ThrowIfAnythingFailed();
        audit.CheckFrame();
        if (!diary.IsFull && GameManager.Instance is { State.gameEnded: true } match && match != lastFinished)
        {
            lastFinished = match;
            diary.Finished.Add($"{StaticData.gameType} {StaticData.gameMode}");
        }

        if (--framesLeft == 0)
            throw new Interruption();
        if (dice.Range(0, SecondsBetweenMinimising * player.Options.FrameRate) > 0)
            return;

        App.SetBackground(true);
        player.Clock.Advance(TimeSpan.FromSeconds(dice.Pick([1, 40, 1000, 100_000])));
        App.SetBackground(false);
    }
}
