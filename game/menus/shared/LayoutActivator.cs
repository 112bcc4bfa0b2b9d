namespace Dominoes.Game.Menus;

/// <summary>Switches a layout on just before the first frame, once everything in it has been created.</summary>
public sealed class LayoutActivator(LayoutGroup layoutGroup, ContentFitter? contentSizeFitter = null) : Component
{
    protected override void OnStart()
    {
        layoutGroup.Enabled = true;
        contentSizeFitter?.Enabled = true;
    }
}
