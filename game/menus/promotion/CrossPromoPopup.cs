/*
 * Opens and closes the promotion's popup. Show activates the node, which brings on OnEnabled and
 * the opening animation; Close plays the reverse, and OnShrunk then deactivates the node and calls
 * back.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

public sealed class CrossPromoPopup : Component
{
    const float RestScale = 0.9f;

    Action? onClosed;
    Tween? sequence;
    bool isFromButton;

    public required PopupView View { get; init; }
    public required Button StartButton { get; init; }

    public void Show(bool fromButton, Action? whenClosed)
    {
        (isFromButton, onClosed) = (fromButton, whenClosed);
        Node.Active = true;
    }

    public void Close()
    {
        LiveOps.soundOnButtonClick.Raise();
        View.Group.Interactable = false;
        // Opening and closing drive the same scale and alpha, so the running sequence is stopped
        // first.
        sequence?.Kill();
        // The panel has shrunk after 0.4 s, and OnShrunk hides the node then, while the 0.5 s fade
        // is still under way.
        sequence = Tween.Sequence()
            .Append(View.Group.TweenAlpha(0, 0.5f).From(1).WithEase(Ease.OutBack))
            .Join(View.Panel.TweenScale(0, 0.4f).From(new Vector3(RestScale)).WithEase(Ease.OutQuint).OnComplete(OnShrunk))
            .OwnedBy(this);
    }

    public void OnStartButtonPressed()
    {
        // The flag picks one of two links. Without a link nothing opens, but the popup still
        // closes.
        CrossPromo.OpenLink(isFromButton);
        Close();
    }

    protected override void OnCreated()
    {
        View.CloseButton.Bind(Close);
        StartButton.Bind(OnStartButtonPressed);
    }

    protected override void OnEnabled()
    {
        sequence?.Kill();
        sequence = Tween.Sequence()
            .Append(View.Panel.TweenScale(RestScale, 0.5f).From(Vector3.Zero).WithEase(Ease.OutBack))
            .Join(View.Group.TweenAlpha(1, 0.4f).From(0).WithEase(Ease.OutBack))
            .WithDelay(0.4f).OwnedBy(this);
        LiveOps.soundOnPopupOpen.Raise();
    }

    void OnShrunk()
    {
        Node.Active = false;
        onClosed?.Invoke();
    }
}
