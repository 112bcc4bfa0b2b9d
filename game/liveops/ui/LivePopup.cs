using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>A popup on the live-ops canvas: it bumps in when it is shown and is destroyed when it closes.</summary>
public abstract class LivePopup : Component
{
    const float DimSeconds = 0.15f;

    public required PopupView View { get; init; }

    /// <summary>The opening bump is over.</summary>
    protected bool bumped { get; private set; }

    private protected static ILiveOpsManager Manager => LiveOps.Manager;

    public virtual void Close() => Dismiss();

    protected override void OnCreated()
    {
        View.CloseButton.Does(Close);
        Enter();
    }

    protected virtual void Enter()
    {
        LiveOps.soundOnPopupOpen.Raise();
        View.Group.Alpha = 0;
        View.Group.TweenAlpha(1, DimSeconds);
        View.Panel.Bump().OnComplete(() => bumped = true);
    }

    /// <summary>Closes without reporting anything.</summary>
    protected internal void Dismiss()
    {
        View.Panel.KillTweens();
        View.Group.KillTweens();
        View.Close(Node.Destroy);
    }
}
