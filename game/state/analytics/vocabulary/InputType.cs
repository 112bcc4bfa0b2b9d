namespace Dominoes.Game.State;

/// <summary>The ways in which the player lays a tile.</summary>
public static class InputType
{
    public const string OneTouch = "one_touch";
    public const string TwoTouch = "two_touch";
    public const string DragDrop = "drag_drop";
    public const string ForceLay = "force_lay";
}
