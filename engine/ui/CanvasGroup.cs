namespace Dominoes.Engine.UI;

/// <summary>Fades a subtree and decides whether it takes input. It works in the world as well as on a canvas.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SceneChanges.Set(ref field, value); } = 1;

    /// <summary>When false the subtree is neither drawn nor hit, while its components go on running.</summary>
    public bool Visible { get; set => SceneChanges.Set(ref field, value); } = true;

    /// <summary>When false the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false the subtree still stops the pointer, but hears nothing of it.</summary>
    public bool Interactable { get; set; } = true;
}
