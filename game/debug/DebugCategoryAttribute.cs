namespace Dominoes.Game.Debug;

/// <summary>Offers a property or a parameterless method on the "Cheats" page, under this heading.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugCategoryAttribute(string name) : Attribute
{
    public string Name => name;
}
