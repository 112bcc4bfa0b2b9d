namespace Dominoes.Playtest;

/// <summary>Sets of remote values that choose a variant of the game.</summary>
public static class Variants
{
    /// <summary>The older game scene and menu, flat tiles and the older animations.</summary>
    public static Dictionary<string, object?> OlderPresentation => new()
    {
        ["v2_8_new_game_scene"] = false,
        ["v2_8_multiplayers_mode_active"] = false,
        ["dominoes_3D_appearance"] = false,
        ["AB_3D_anims_update"] = false,
        ["ab_2p1_footer"] = false,
    };
}
