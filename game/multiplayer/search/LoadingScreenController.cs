/*
 * Runs the versus screen as one asynchronous sequence, started on creation. The opponents are
 * named and stored in AvatarSystem first, because each reveal reads its identity back from there
 * by seat. The panels then slide in, the slots are revealed in two groups side by side, and
 * everything slides out before the game scene loads. Only the art is read ahead; the scene itself
 * changes at the very end.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Multiplayer;

/// <summary>
/// The versus screen: two panels slide in, the opponents turn up, and the table opens. It gives the opponents the identities
/// that they keep for the game.
/// </summary>
public sealed class LoadingScreenController : Component
{
    const int PercentageForGenericPseudo = 30;
    const float MinWaitSeconds = 0.5f, MaxWaitSeconds = 1, TimeToAppearAllPlayer = 0.1f, WaitSecondsBeforeGame = 0.5f;
    const float SlideSidePanelsDistance = 790, SlideSidePanelsDuration = 0.5f, VsLogAppearanceDuration = 0.5f;
    const float ScaleUpStrength = 1.2f, ScaleDuration = 0.5f, FadeTopBarDuration = 0.5f;

    /// <summary>For each draw, the seats that take a while to be found; the others are there at once.</summary>
    static readonly int[][] SearchedSeats = [[1, 2, 3], [1, 3], [2], []];

    Tween? lastScaleTween;

    /// <summary>They rest in the middle; even ones come from the left, odd ones from the right.</summary>
    public required IReadOnlyList<RectNode> SidePanels { get; init; }

    public required IReadOnlyList<LoadingScreenPlayerInfo> OpponentsPlayersInfo { get; init; }
    public required Node VsLogo { get; init; }
    public required CanvasGroup TopBar { get; init; }

    protected override void OnCreated() => Run().Forget();

    static void NameOpponents()
    {
        // Rejects a name already drawn, so the loop draws again. Its count after a successful add
        // is also the seat number: with four players the three names go to seats 1, 2 and 3.
        HashSet<string> given = [];
        while (given.Count < StaticData.playerCount - 1)
        {
            string name = Rng.Range(0, 100) < PercentageForGenericPseudo
                ? MultiplayerController.DrawGenericPseudo()
                : Rng.Pick(MultiplayerController.Instance.PseudoList);
            if (given.Add(name))
                AvatarSystem.Instance.LoadOpponent(given.Count, name, loadSavedOpponent: false, saveOpponent: true);
        }
    }

    static float OffScreenX(int panel) => panel % 2 == 0 ? -SlideSidePanelsDistance : SlideSidePanelsDistance;

    async Task Run()
    {
        // The table's art is read meanwhile, so that its first frames need not.
        Stage.ReadAhead(StaticData.SCENE_GAME);
        NameOpponents();
        // The range ends at the player count, so SearchedSeats needs at least that many rows.
        // Seats in a row that have no slot are simply ignored.
        int[] searched = SearchedSeats[Rng.Range(0, StaticData.playerCount)];
        foreach (var slot in OpponentsPlayersInfo)
            slot.SetUpSearching();
        // This runs before the first await, thus still within OnCreated, so the panels are off
        // screen before they start to slide.
        foreach (var (index, panel) in SidePanels.Index())
            panel.AnchoredPosition = panel.AnchoredPosition with { X = OffScreenX(index) };
        VsLogo.LocalScale = Vector3.Zero;

        await SlidePanels(_ => 0, Ease.OutBack)
            .Append(VsLogo.TweenScale(1, VsLogAppearanceDuration).WithEase(Ease.OutBack)).Ended();
        // A lookup yields an empty group for a missing key, so a draw with no searched seats works
        // too. For the row 1, 3 and three opponents, seat 2 shows after 0.1 seconds, seat 1 after
        // 0.5 to 1, and seat 3 another 0.5 to 1 later.
        await Search(OpponentsPlayersInfo.ToLookup(slot => searched.Contains(slot.Seat)));
        await Delay(WaitSecondsBeforeGame);
        // Mirrors the entrance: the logo shrinks first, then the panels leave to the sides they
        // came from.
        await SlidePanels(OffScreenX, Ease.InBack)
            .Prepend(VsLogo.TweenScale(0, VsLogAppearanceDuration).WithEase(Ease.InBack)).Ended();
        await TopBar.TweenAlpha(0, FadeTopBarDuration).Ended();
        Stage.Load(StaticData.SCENE_GAME);
    }

    Sequence SlidePanels(Func<int, float> toX, Ease ease)
    {
        var sequence = Tween.Sequence().OwnedBy(this);
        // Joined tweens run together, so the panels move as one and the caller can put the logo
        // before or after them.
        foreach (var (index, panel) in SidePanels.Index())
            sequence.Join(panel.TweenAnchoredX(toX(index), SlideSidePanelsDuration).WithEase(ease));
        return sequence;
    }

    async Task Search(ILookup<bool, LoadingScreenPlayerInfo> slotsBySearched)
    {
        await Task.WhenAll(RevealTogether(slotsBySearched[false]), RevealInTurn(slotsBySearched[true]));
        // Every bounce lasts equally long, so the one started last also ends last. With no slot
        // revealed the field is null and the wait ends at once.
        await Until(() => lastScaleTween is not { IsActive: true });
    }

    async Task RevealTogether(IEnumerable<LoadingScreenPlayerInfo> slots)
    {
        await Delay(TimeToAppearAllPlayer);
        foreach (var slot in slots)
            Reveal(slot);
    }

    async Task RevealInTurn(IEnumerable<LoadingScreenPlayerInfo> slots)
    {
        foreach (var slot in slots)
        {
            await Delay(Rng.Range(MinWaitSeconds, MaxWaitSeconds));
            Reveal(slot);
        }
    }

    void Reveal(LoadingScreenPlayerInfo slot)
    {
        var info = AvatarSystem.Instance.GetOpponent(slot.Seat);
        // A negative level counts as 0 for the title only; the slot still receives the level as
        // stored.
        slot.UpdatePlayerInfo(info, TitleSystem.Instance.GetTitle(Math.Max(info.Level, 0)));
        lastScaleTween = slot.GetBounceAnimation(ScaleDuration, ScaleUpStrength);
    }
}
