/*
 * Tests the ledger that demands a reason for every change of coins during a playtest. Play feeds a
 * CoinLedger a start and a series of moments and returns the first fault it reports, or null. The
 * rows of Owed are payments that the tournament records explain and must pass. The rows of Faults
 * are changes without such a reason and must fail with the expected wording.
 */
namespace Dominoes.Tests.Playtest;

public sealed class CoinLedgerTests
{
    /// <summary>
    /// Win and Prize differ, so a rise of 100 can be told apart as a won game together with a
    /// tournament prize.
    /// </summary>
    const int Win = 60, Prize = 40, TeamPrize = 300;

    static readonly Prices Prices = new(Win, WinBonus: 20, EntryFee: 100, [100, 60, Prize], [TeamPrize]);
    /// <summary>
    /// Every won moment carries this same object, so two of them in a row look like one game won
    /// twice.
    /// </summary>
    static readonly object Game = new();

    static readonly TournamentRecords Joined = new(JoinedCycle: 7), Away = new(JoinedCycle: null);

    /// <summary>Checks one after another; each one's coins and level are the change from the one before.</summary>
    static string? Play(Moment start, params Moment[] checks)
    {
        var ledger = new CoinLedger(start, seesEntryPopup: () => false);
        Moment books = start;
        foreach (var check in checks)
        {
            // Rows give changes, while the ledger wants totals. A start of 459 with changes of 0
            // and 40 is checked as 459 and then 499. Games and tournament records are not added up
            // but taken from the check as they stand.
            books = check with { Coins = books.Coins + check.Coins, Level = books.Level + check.Level };
            if (ledger.Check(books, Prices) is { } fault)
                return fault;
        }

        return null;
    }

    static Moment At(TournamentRecords tournaments, int coins = 0) => new(coins, Level: 0, Spent: 0, tournaments);

    /// <summary>
    /// A won game also raises the level by one. With saved set, the finished match is still in the
    /// save, which the ledger must refuse.
    /// </summary>
    static Moment Won(TournamentRecords tournaments, int coins, bool saved = false) =>
        new(coins, Level: 1, Spent: 0, tournaments) { Game = Game, GameEnded = true, GameSaved = saved };

    /// <summary>
    /// Each row ends or claims one result: the joined cycle changes or goes, a pending one
    /// disappears, or a team result is taken away. The prize may come in that same check or in a
    /// later one, but it is matched by one such event.
    /// </summary>
    public static TheoryData<string, Moment, Moment[]> Owed => new()
    {
        // A menu that loads with a new cycle stores the joined one's end and pays it, with no check between.
        { "paid as the menu loads", At(Joined, 459), [At(Joined), At(new(JoinedCycle: 8), Prize)] },
        // The last hand's end stores the cycle's end, pays it and joins the next with the won game's coins.
        { "paid with a won game", At(Joined, 1073), [Won(new(JoinedCycle: 8), Win + Prize)] },
        { "paid with a won game, the next cycle not joined", At(Joined), [Won(Away, Win + Prize)] },
        { "the window closed, paid later", At(Joined), [At(new(null, PendingCycle: 7)), At(Away, Prize)] },
        { "waiting at launch", At(new(null, PendingCycle: 6)), [At(Away), At(Joined, Prize)] },
        {
            "a new cycle while a result waits, then that one's prize", At(new(7, PendingCycle: 6)),
            [At(new(8, PendingCycle: 6)), At(new(8), Prize)]
        },
        { "a server's unclaimed team result", At(Away), [At(Away with { TeamResult = "t1" }), At(Away, TeamPrize)] },
    };

    [Theory]
    [MemberData(nameof(Owed))]
    public void A_prize_that_the_records_owe_passes(string shape, Moment start, Moment[] checks) =>
        Assert.True(Play(start, checks) is null, shape);

    /// <summary>
    /// Each row has a payment too many, of a wrong amount or at a wrong time. In the dropped-cycle
    /// row, 7 gives way to 8 while 6 still waits, so only the prize for 6 is owed and a second 40
    /// has no reason. The last column is a part of the message expected.
    /// </summary>
    public static TheoryData<string, Moment, Moment[], string> Faults => new()
    {
        { "paid twice", At(Joined), [At(Away, Prize), At(Away), At(Away, Prize)], "no price or reward" },
        {
            "paid twice from one waiting result", At(new(null, PendingCycle: 6)),
            [At(Away, Prize), At(new(null, PendingCycle: 6)), At(Away, Prize)], "no price or reward"
        },
        { "never joined, at launch", At(Away), [At(Away, Prize)], "no price or reward" },
        { "never joined, with a won game", At(Away), [Won(new(JoinedCycle: 8), Win + Prize)], "no price or reward" },
        {
            "a cycle dropped while another result waits", At(new(7, PendingCycle: 6)),
            [At(new(8, PendingCycle: 6)), At(new(8), Prize), At(new(8), Prize)], "no price or reward"
        },
        {
            "a server's result claimed twice", At(Away with { SoloResult = "s1" }), [At(Away, Prize), At(Away, Prize)],
            "no price or reward"
        },
        { "a prize of another amount", At(Joined), [At(new(8), Prize + 1)], "no price or reward" },
        // The save that a kill would leave behind still holds the won game, to be resumed and won again.
        { "a win stored with its match saved", At(Away), [Won(Away, Win, saved: true)], "stays saved" },
        { "one game won twice", At(Away), [Won(Away, Win), Won(Away, Win)], "without a newly won game" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_change_without_its_reason_fails(string shape, Moment start, Moment[] checks, string fault) =>
        Assert.Contains(fault, Play(start, checks) ?? $"{shape} passed");
}
