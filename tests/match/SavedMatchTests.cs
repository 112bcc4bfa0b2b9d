/*
 * Checks how a match in progress is saved as JSON, refused when it is damaged, and resumed. The
 * parsing tests start from Sound, a small valid save, and change one key at a time through With
 * before handing the text to SavedMatch.Parse, which yields null for a save that cannot be played.
 * Statistics held in a save reach StaticData only after RestoreSavedStatistics, so tests that read
 * them call it first. The last two tests run a real table: one checks the exact text written to
 * the preferences, the other the board and header while a saved table opens.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;

namespace Dominoes.Tests.Match;

public class SavedMatchTests
{
    /// <summary>
    /// Ids 0 to 27 each appear exactly once: two laid, two in each hand and 22 in the boneyard.
    /// Numbers come both quoted and bare, such as "1" beside 3, so this text also shows that the
    /// reader takes either form. A change here must keep the 28 ids complete, or the cases built on
    /// it fail for the wrong reason.
    /// </summary>
    const string Sound = """
        {"started":"2026-03-01 10:00:00","laid":[["27","21"],["21","27"]],"players":[{"ids":["1","2"]},{"ids":[3,4]}],
        "handcount":"2",
        "boneyardOrder":["0","5","6","7","8","9","10","11","12","13","14","15","16","17","18","19","20","22","23","24","25","26"],
        "you":"10","opponent":35,"playercount":"2","gamemode":0,"turn":"1"}
        """;

    /// <summary>The boneyard of <see cref="Sound"/>.</summary>
    const string Rest = "0,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,22,23,24,25,26";

    /// <summary>
    /// Each entry spoils one thing: broken or wrongly shaped JSON, a turn or seat count that does
    /// not match two hands, an id outside 0 to 27, a tile held twice, or a tile missing. With
    /// [1,27] in a hand, for example, 27 is also on the board. In the laid list 0 is 0-0 and cannot
    /// meet 27, which is 6-6, and 12 is named as a neighbour without being laid.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_played_counts_as_absent() => Scenario.Engine(player =>
    {
        string[] damaged =
        [
            "{", "[]", "null",
            With("turn", "2"), With("turn", "\"-1\""), With("playercount", "4"), With("playercount", "1"), With("gamemode", "2"),
            With("you", "\"many\""), With("players", "7"), With("boneyardOrder", "[null]"),
            With("players", """[{"ids":[1,28]},{"ids":[3]}]"""),
            With("players", """[{"ids":[1,27]},{"ids":[3]}]"""),
            With("laid", "[[27,0],[0,27]]"), With("laid", "[[27,21],[21,12]]"), With("laid", "[[27]]"),
            With("laid", "[[27,21],[21,27],[12,27],[17,27]]"),
            With("boneyardOrder", $"[{string.Join(',', Enumerable.Repeat("27,21", 50))}]"),
            With("boneyardOrder", "[0,5,6]"),
            With("boneyardOrder", $"[{Rest},1]"),
            With("boneyardOrder", $"[{Rest},28]"),
            With("players", $"[{{\"ids\":[{string.Join(',', Enumerable.Range(0, 28))}]}},{{\"ids\":[]}}]"),
            With("players", """[{"ids":[1,2,3,4]},{"ids":[]}]"""),
            With("you", "999999"), With("opponent", $"{100 + HandScoring.MostInOneHand + 1}"),
        ];

        // The unchanged save must parse, or every null below would prove nothing.
        Assert.NotNull(SavedMatch.Parse(Sound, StaticData.DominoGameType.Classic));
        // The highest score still accepted is 100 plus the most that one hand can bring. The last
        // damaged case goes one point beyond it, so the two together fix the limit.
        var reachable = With("opponent", $"{100 + HandScoring.MostInOneHand}");
        Assert.NotNull(SavedMatch.Parse(reachable, StaticData.DominoGameType.Classic));
        Assert.All(damaged, text => Assert.Null(SavedMatch.Parse(text, StaticData.DominoGameType.Classic)));
        // Every refusal leaves one warning. The total would also be off if either of the accepted
        // saves above had logged one.
        Assert.Equal(damaged.Length, player.Logged.Count(entry => entry.Level == LogLevel.Warning));
    });

    /// <summary>Written by the game before its saves went through a record: a hand in play, and one left between hands.</summary>
    [Theory]
    [InlineData("""
        {"started":"2026-12-28 21:14:03","laid":[["27","21"],["21","27"]],"players":[{"ids":["3","2"]},{"ids":["4","5"]}],"handcount":"2","seeded":true,"seed":"s-104","boneyardOrder":["1","26","0","6","7","8","9","10","11","12","13","14","15","16","17","18","19","20","22","23","24","25"],"you":"10","opponent":"35","playercount":"2","gamemode":0,"turn":"1","isFirstToPlay":false,"isMultiplayer":true,"nbMovesByPlayerInGame":4,"nbDrawsByPlayerInGame":1,"nbDrawsByOpponentInGame":2,"nbLuckyBoneyardUsedInGame":0,"nbEmojiUsedInGame":1,"timeSpentInGameUntilNow":95.5,"nbMovesByPlayerInRound":1,"nbDrawsByPlayerInRound":0,"nbDrawsByOpponentInRound":1,"nbLuckyBoneyardUsedInRound":0,"nbEmojiUsedInRound":0,"drawLuckPlayerInGame":"1_0_0_0","drawLuckOpponentsInGame":"1_0_1_0,0_0_0_0,0_0_0_0","drawLuckPlayerInRound":"0_0_0_0","drawLuckOpponentsInRound":"0_0_1_0,0_0_0_0,0_0_0_0","inputTypeCounts":{"Drag":2,"Click":1},"timeSpentInRoundUntilNow":12.25}
        """)]
    [InlineData("""
        {"started":"2026-12-28 21:20:41","laid":[],"handcount":"3","you":"10","opponent":"35","playercount":"4","gamemode":2,"turn":"3","isFirstToPlay":false,"isMultiplayer":false,"nbMovesByPlayerInGame":9,"nbDrawsByPlayerInGame":0,"nbDrawsByOpponentInGame":0,"nbLuckyBoneyardUsedInGame":0,"nbEmojiUsedInGame":0,"timeSpentInGameUntilNow":301.75,"nbMovesByPlayerInRound":0,"nbDrawsByPlayerInRound":0,"nbDrawsByOpponentInRound":0,"nbLuckyBoneyardUsedInRound":0,"nbEmojiUsedInRound":0,"drawLuckPlayerInGame":"0_0_0_0","drawLuckOpponentsInGame":"0_0_0_0,0_0_0_0,0_0_0_0","drawLuckPlayerInRound":"0_0_0_0","drawLuckOpponentsInRound":"0_0_0_0,0_0_0_0,0_0_0_0","inputTypeCounts":{},"timeSpentInRoundUntilNow":0}
        """)]
    public void A_save_from_earlier_versions_resumes_and_is_written_again_unchanged(string written) => Scenario.Engine(_ =>
    {
        var saved = SavedMatch.Parse(written, StaticData.DominoGameType.Classic)!;
        saved.RestoreSavedStatistics();

        // The second save has no players key, so Hands is null and the expected hand count is its
        // own 3. The first has hands and stands at 2.
        Assert.Equal((10, 35, saved.Hands is null ? 3 : 2), (saved.You, saved.Opponent, saved.HandCount));
        // Only the first save has a Click in its input counts. The second has an empty map, for
        // which GetValueOrDefault gives 0.
        Assert.Equal(written.Contains("\"Click\":1") ? 1 : 0, StaticData.currentRoundInputTypeCounts.GetValueOrDefault("Click"));
        // The whole text is compared, so key order, quoted against bare numbers and fractions such
        // as 95.5 must all survive reading and writing through MatchRecord.
        Assert.Equal(written, Json.Write(Json.Read<MatchRecord>(written, JsonStrictness.Exact)));
    });

    /// <summary>
    /// Here the draw luck stands under a singular key with one group of four numbers, where later
    /// saves hold three groups under a plural key. The group goes to opponent 1, and its fourth
    /// number, 2, is the BigGood count. Sound has no isFirstToPlay, which then reads as false.
    /// </summary>
    [Fact]
    public void Older_saves_still_read() => Scenario.Engine(_ =>
    {
        var saved = SavedMatch.Parse(With("drawLuckOpponentInGame", "\"3_1_0_2\""), StaticData.DominoGameType.Classic)!;
        saved.RestoreSavedStatistics();

        Assert.Equal((2, 10, 35, false), (saved.HandCount, saved.You, saved.Opponent, saved.IsFirstToPlay));
        Assert.Equal(2, StaticData.currentGameDrawLuckByOpponentsInGame[1][LuckTier.BigGood]);
    });

    /// <summary>
    /// Hands in the save outrank the current setting: four hands give a team table of four although
    /// StaticData says two. Without hands, the current player count decides.
    /// </summary>
    [Theory]
    [InlineData("""[{"ids":[1,2]},{"ids":[3]},{"ids":[4]},{"ids":[5]}]""", 2, 4, StaticData.PlayersGameMode.Team)]
    [InlineData(null, 4, 4, StaticData.PlayersGameMode.Team)]
    [InlineData(null, 2, 2, StaticData.PlayersGameMode.Solo2Players)]
    public void A_save_that_does_not_name_its_table_is_resumed_at_the_likeliest_one(
        string? players, int seatsNow, int seats, StaticData.PlayersGameMode mode) => Scenario.Engine(_ =>
    {
        // This is the fallback that the parser reads, so it has to be set before Parse runs.
        StaticData.playerCount = seatsNow;
        var save = JsonNode.Parse(Sound)!.AsObject();
        save.Remove("playercount");
        save.Remove("gamemode");
        save.Remove("players");
        // The boneyard of Sound holds tile 5, which the four-handed row deals to a player, so
        // keeping it would put that tile in two places.
        save.Remove("boneyardOrder");
        if (players is not null)
            save["players"] = JsonNode.Parse(players);

        var saved = SavedMatch.Parse(save.ToJsonString(), StaticData.DominoGameType.Classic)!;
        Assert.Equal((seats, mode), (saved.PlayerCount, saved.GameMode));
    });

    /// <summary>
    /// The key and the fragments are spelled out rather than taken from the code, so a change of
    /// format that would orphan stored games fails here. Tiles turn into ids in the order given:
    /// 6-6 and 3-6 become 27 and 21, and the hand 0-3 0-2 becomes 3 and 2.
    /// </summary>
    [Fact]
    public void A_match_is_written_in_its_stored_form() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(new("6-6 3-6", "0-3 0-2", "0-4 0-5") { You = 10, Opponent = 35, HandCount = 2 });
        string written = Prefs.GetString("savedgame_0");

        // Only the shape of the start time is checked, since its value depends on the clock.
        Assert.Matches("""^{"started":"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d","laid":""", written);
        Assert.Contains("""
            "laid":[["27","21"],["21","27"]],"players":[{"ids":["3","2"]},{"ids":["4","5"]}],"handcount":"2","seeded":true,
            """, written);
        Assert.Contains("""
            "26"],"you":"10","opponent":"35","playercount":"2","gamemode":0,"turn":"0","isFirstToPlay":true,"isMultiplayer":false,
            """, written);
        Assert.NotNull(SavedMatch.Parse(written, StaticData.DominoGameType.Classic));
    });

    /// <summary>The board and the header come back as they were left, so that nothing moves under the lifting cover.</summary>
    [Fact]
    public void A_resumed_board_shows_on_its_cells_under_a_header_in_the_screen() => Scenario.Play(AtTable.Quiet, player =>
    {
        var position = TablePosition.MidHand with { You = 65, Opponent = 40, HandCount = 3 };
        player.OpenTable(position.Type, position.Hands.Length, position.ToSave());
        var scene = MatchScene.Current!;
        for (int frame = 0; frame < 40; frame++)
        {
            // Assert.All passes on an empty board, so the tiles must be there from the first
            // frame.
            Assert.NotEmpty(scene.Board.Laid);
            Assert.All(scene.Board.Laid, tile => Assert.True(tile.IsOnCell, $"Tile {tile.DominoId} is off its cells."));
            var header = scene.Hud.TopBar.RectNode.ScreenRect;
            Assert.True(header.Y >= 0 && header.Top <= Screen.Bounds.Top + 0.01f, $"The header stands at {header}.");
            player.Step();
        }

        // The camera may still be moving during those frames, but it has to come to rest within
        // three seconds.
        player.WaitUntil(() => !scene.Board.Camera.adjustingCamera && !scene.Board.Camera.adjustingCameraPos, 3);
    });

    /// <summary>
    /// Parses Sound anew on each call, so no case sees another's change. The value is itself JSON
    /// text: 2 gives a number, while a string needs its own quotes. A key that Sound lacks is
    /// added.
    /// </summary>
    static string With(string key, string json)
    {
        var save = JsonNode.Parse(Sound)!;
        save[key] = JsonNode.Parse(json);
        return save.ToJsonString();
    }
}
