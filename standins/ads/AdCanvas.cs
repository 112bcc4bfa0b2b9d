namespace Dominoes.StandIns;

static class AdCanvas
{
    /// <summary>An outside service draws over everything that the application shows.</summary>
    const int Order = 10_000;

    /// <summary>A canvas above all others that lets no input through.</summary>
    public static RectNode Create(string name) => Canvas.Create(name, SortingLayer.System, Order).With(new HitArea());
}
