using VornSDK.Core.UI;

namespace Dominoes.Game.Tutorial;

/// <summary>The window that holds the speech bubble. It is always open; the bubble shows and hides by itself.</summary>
public sealed class DialogueUiWindow : WindowImpl
{
    protected override void OnCreated()
    {
        Init();
        Open();
    }
}
