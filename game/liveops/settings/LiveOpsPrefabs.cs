using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The pictures and the curve that the live-ops screens share.</summary>
public static class LiveOpsPrefabs
{
    public static KeyCurve bumpAC { get; } = new(new(0, 0, 3.5f, 3.5f), new(0.45f, 1.06f), new(0.75f, 0.985f), new(1, 1));

    public static int flagsCount => Art.Emblems.Count;

    /// <summary>An index from outside may be anything; one without a picture gets the first.</summary>
    public static Sprite GetFlag(int idx) => Art.Emblems.ElementAtOrDefault(idx) ?? Art.Emblems[0];

    /// <summary>Null below third place.</summary>
    public static Sprite? GetMedal(int rank) => Art.RankMedals.ElementAtOrDefault(rank - 1);

    public static Sprite GetCoinStack(int amount) =>
        (StaticData.animsUpdate ? Art.CoinStacks : Art.OldCoinStacks)[amount switch { < 100 => 0, < 500 => 1, _ => 2 }];
}
