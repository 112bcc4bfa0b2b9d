namespace Dominoes.Game.Startup;

public static class SplashLayout
{
    public static Node Build() => new Node("Init").With(new Init());
}
