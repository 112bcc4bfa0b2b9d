namespace Dominoes.Playtest;

/// <summary>A tile dragged from one end of a long chain to the other, and back to the hand.</summary>
sealed class DragBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        player.SitAt(TablePosition.MidHand);
        meter.WarmUp(() => player.Wait(TurnHintGoneSeconds));
        // Twice: the second drag finds what the first painted, as the timed ones do.
        meter.WarmUp(Drag);
        meter.WarmUp(Drag);
        meter.Measure(Drag);
        meter.Measure(Drag);

        void Drag()
        {
            var home = player.Slot("3-4").Node.ScreenPosition;
            player.Press(home);
            foreach (var point in (Vector2[])[player.BoardPoint("1-4"), player.BoardPoint("6-6"), player.BoardPoint("0-3"), home])
                player.MoveTo(point, 0.6);
            player.Release();
            player.Wait(0.2);
        }
    }
}
