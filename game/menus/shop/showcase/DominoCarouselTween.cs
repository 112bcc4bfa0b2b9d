/*
 * Spins a node without end while a second, looping sequence makes one child at a time active; both
 * run on unscaled time.
 */
namespace Dominoes.Game.Menus;

/// <summary>Turns its node about its X axis for ever, and shows its children one after another.</summary>
public sealed class DominoCarouselTween(DominoCarouselAnimConfig config) : Component
{
    int currentIndex;

    public void SwitchChild()
    {
        // With no children the remainder below would divide by zero.
        if (Node.Children.Count > 0)
            Show((currentIndex + 1) % Node.Children.Count);
    }

    protected override void OnStart()
    {
        Show(0);
        // One turn takes 360 / rotationSpeed seconds: 12 at the default of 30 degrees a second.
        Node.TweenSpin(new(360, 0, 0), 360 / config.rotationSpeed).Relative()
            .WithEase(Ease.Linear).WithLoops(Tween.Forever).Unscaled();
        Tween.Sequence().AppendInterval(config.switchInterval).OnLoop(SwitchChild)
            .WithLoops(Tween.Forever).Unscaled().OwnedBy(this);
    }

    void Show(int shown)
    {
        currentIndex = shown;
        foreach (var (index, child) in Node.Children.Index())
            child.Active = index == shown;
    }
}
