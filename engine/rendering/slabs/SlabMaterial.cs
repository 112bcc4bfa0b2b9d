namespace Dominoes.Engine.Rendering;

/// <summary>What a slab is made of. The sprites cover its faces upright, with +X at their top.</summary>
/// <param name="Body">The rim's colour where it faces the viewer.</param>
/// <param name="Shine">Its colour where it faces the light.</param>
/// <param name="Shade">Its colour where it faces away.</param>
public sealed record SlabMaterial(Sprite Front, Sprite Back, Color Body, Color Shine, Color Shade);

/// <summary>A picture on one square half of a slab's front.</summary>
public readonly record struct Decal(Sprite? Sprite, Color Tint);

/// <summary>Everything but the pose that decides how a slab looks.</summary>
readonly record struct SlabLook(SlabShape Shape, SlabMaterial Material, Decal Lower, Decal Upper, Color Tint);
