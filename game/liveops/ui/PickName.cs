using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The popup in which the player types their name. Dismissing it also closes whatever needed the name.</summary>
public sealed class PickName : LivePopup
{
    const float RestScale = 0.9f;

    Node? parent;

    /// <summary>Raised once the popup has been dismissed without a name.</summary>
    public static Signal onClosed { get; } = new();

    public required TextInput inputField { get; init; }
    public required Button okBtn { get; init; }

    /// <param name="canvas">The live-ops canvas, which closes together with this popup.</param>
    public void Initialize(Node canvas) => parent = canvas;

    public void ValidateName()
    {
        // Refused here as the server would refuse it, with a reason that the player can read.
        if (ShownText.Refusal(PlayerName.Clean(inputField.Text), LiveTexts.EnterName, LiveTexts.NameRefused) is { } refusal)
        {
            Manager.Screens.ShowErrorMsg(refusal);
            inputField.Focus();
        }
        else if (Manager.SetName(inputField.Text))
        {
            EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.NameEdit, NavigationAction.Button);
            Dismiss();
        }
        else
        {
            parent?.Destroy();
            Manager.Screens.ShowErrorMsg(LiveTexts.NetworkError);
        }
    }

    public override void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.NameEdit, NavigationAction.Closed);
        View.ZoomOut(fading: parent?.Get<CanvasGroup>(), done: () =>
        {
            parent?.Destroy();
            onClosed.Raise();
        });
        // Anything opened in the meantime would go down with the canvas.
        parent?.Get<CanvasGroup>()?.BlocksRaycasts = true;
    }

    protected override void OnStart() => inputField.Focus();

    protected override void Enter()
    {
        View.ZoomIn(RestScale);
        if (Manager.HasSetName())
            inputField.SetTextWithoutNotify(Manager.GetUserName());
        okBtn.Does(ValidateName);
        Listen(inputField.ValueChanged, _ => okBtn.Node.Active = true);
        Listen(inputField.Submitted, _ => ValidateName());
    }
}
