/*
 * Counts an interval down each update and then steps to the next sprite. Enabling starts again
 * from sprite 0, so the list must not be empty.
 */
namespace Dominoes.Game.Menus;

/// <summary>A flip-book: shows its sprites one after another, for ever.</summary>
public sealed class SpriteFlipAnim(Image image, IReadOnlyList<Sprite> sprites, float interval = 0.3f) : Component
{
    float timer;
    int index;

    protected override void OnEnabled() => Show(0);

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        // With three sprites, index 2 wraps to (2 + 1) % 3 = 0. A long frame still moves on by one
        // sprite, since Show restarts the full interval.
        if (timer <= 0)
            Show((index + 1) % sprites.Count);
    }

    void Show(int next) => (index, timer, image.Sprite) = (next, interval, sprites[next]);
}
