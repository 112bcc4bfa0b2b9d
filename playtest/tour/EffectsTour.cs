/*
 * Starts the particle effects together and pictures them twice, soon after the start and again
 * later. Those of the board sit on tiles in the 3D scene, those of the screen on a canvas, and
 * each group has its own launch so that neither shows in the other's pictures. `Shots` does the
 * waiting for both.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>Every particle effect, early and late in its life.</summary>
sealed class EffectsTour : TourChapter
{
    public override void Play(Tour tour)
    {
        tour.Launch(LaunchOptions.BareEngine, OnTheBoard);
        tour.Launch(LaunchOptions.BareEngine, OnTheScreen);
    }

    static void OnTheBoard(Player player)
    {
        Node[] effects =
        [
            BoardEffects.WinningSlam(), BoardEffects.WinningImpact(), BoardEffects.LosingSlam(), BoardEffects.SpinnerReveal(),
            BoardEffects.LandingDust(), BoardEffects.PreSlamSparkle(), BoardEffects.Trail(),
        ];
        // Two columns at x -7 and 7, with rows 13 apart from z 19 down; the seventh tile lands at
        // x -7, z -20.
        var tiles = effects.Select((effect, i) => Tile(effect).Posed(new(i % 2 * 14 - 7, 0, 19 - i / 2 * 13))).ToList();
        Stage.SceneRoot.Holding([Camera.LookingDown(20, 27, out _), GalleryTable.Create(), .. tiles]);
        // The last tile carries the trail, which needs movement to show. It slides into the empty
        // eighth place in 0.7 s and is still moving at both pictures, taken at 0.2 and 0.5 s.
        tiles[^1].TweenPosition(tiles[^1].Position + new Vector3(14, 0, 0), 0.7f);
        Shots(player, "board", 0.2, 0.3);
    }

    static void OnTheScreen(Player player)
    {
        Stage.Add(GalleryTable.Create().Holding(
            new RectNode("Counter").Sized(48).At(Anchor.TopRight, -48, -48).With(new Image(Art.Coin)).As(out var counter),
            new RectNode("Chest").Sized(140).At(Anchor.Bottom, y: 160).With(new Image(Art.ChestOpen)).As(out var chest)
                .Holding(ScreenEffects.RewardBurst(), ScreenEffects.Twinkle(180, 180)),
            ScreenEffects.LeftConfetti().CenteredAt(Anchor.Left),
            ScreenEffects.RightConfetti().CenteredAt(Anchor.Right),
            ScreenEffects.ConfettiRain(),
            ScreenEffects.CoinFlight(out var coins)));
        (coins.EmitterConstraint, coins.Attractor, coins.RateOverLifetime) = (chest, counter, 30);
        // Played only after the chest, the counter and the rate are set, so that the coins fly
        // from the one to the other from the start.
        coins.Play();
        Shots(player, "screen", 0.25, 0.65);
    }

    static Node Tile(Node effect) => new("Tile",
        effect.Posed(new(0, -0.1f, 0)),
        new RectNode("Face").Sized(2, 4).Posed(default, new(90, 0, 0)).With(new Box(new(Color.Rgb(0xFFFDF4), 0.3f))));

    /// <summary>
    /// `later` counts from the first picture: 0.25 and 0.65 put the second at 0.9 s.
    /// </summary>
    static void Shots(Player player, string name, double early, double later)
    {
        player.Wait(early);
        player.Shot(name + "-early");
        player.Wait(later);
        player.Shot(name + "-late");
    }
}
