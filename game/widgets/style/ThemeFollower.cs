namespace Dominoes.Game.Widgets;

/// <summary>Listens only once its node is on the stage, so that a widget that is never shown leaves nothing behind.</summary>
sealed class ThemeFollower : Component
{
    readonly Action apply;
    readonly (Color, Color) builtWith = (Theme.Light, Theme.Dark);

    public ThemeFollower(Action apply)
    {
        this.apply = apply;
        apply();
    }

    protected override void OnCreated()
    {
        if (builtWith != (Theme.Light, Theme.Dark))
            apply();
        Listen(Theme.Changed, apply);
    }
}
