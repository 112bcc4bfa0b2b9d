namespace Dominoes.Game.State;

/// <summary>The kinds of item of a "meta_customization" event.</summary>
public static class CustoType
{
    public const string Background = "background";
    public const string Domino = "domino";
    public const string Avatar = "avatar";
}
