namespace Dominoes.Game.Multiplayer;

/// <summary>A row of dots that light up one after another, then start again.</summary>
public sealed class LoadingImage(IReadOnlyList<Graphic> images) : Component
{
    const float Interval = 0.4f, Dim = 0.5f;

    int currentImageIndex;
    float timer = Interval;

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        if (images.Count == 0 || (timer -= Time.Delta) > 0)
            return;
        (timer, currentImageIndex) = (Interval, (currentImageIndex + 1) % images.Count);
        Show();
    }

    void Show()
    {
        for (int i = 0; i < images.Count; i++)
            images[i].Alpha = i <= currentImageIndex ? 1 : Dim;
    }
}

/// <summary>Gives its node a punch each time it appears.</summary>
public sealed class PunchScaler(float amount = 0.3f, float duration = 0.2f) : Component
{
    protected override void OnEnabled() => Node.PunchScale(amount, duration);
}
