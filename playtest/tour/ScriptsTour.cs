using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The writing systems that need shaping, reordering or their own line breaks, in the menu and at the table.</summary>
sealed class ScriptsTour : TourChapter
{
    static readonly string[] Languages = ["ar", "he", "th", "zh-Hans", "zh-Hant"];

    public override void Play(Tour tour)
    {
        foreach (string language in Languages)
        {
            tour.Launch(AtTable.Quiet with { Language = language }, player =>
            {
                player.WaitForHome();
                player.Wait(1);
                player.Shot($"{language.ToLowerInvariant()}-home");

                player.SitAt(new("6-6", "3-6 1-1 2-4", "5-6 4-4") { Type = StaticData.DominoGameType.AllFive });
                player.PlayTurn();
                player.Wait(2);
                player.Shot($"{language.ToLowerInvariant()}-points");
            });
        }
    }
}
