namespace VornSDK.Core.UI;

/// <summary>
/// The base of popups and windows. It shows and hides through the first <see cref="CanvasGroup"/> on or below its node,
/// which stays active, so a closed window still runs its routines. Subclasses add the animations.
/// </summary>
public class WindowImpl : Component, IWindow
{
    bool _interactable;

    public event WindowEvents? OnVisibilityStatusChanged;

    public WindowVisibilityStatus VisibilityStatus
    {
        get;
        private set
        {
            field = value;
            OnVisibilityStatusChanged?.Invoke(this);
        }
    }

    protected CanvasGroup _canvasGroup => field ??= Node.GetInChildren<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public virtual void Init()
    {
        // After a first opening the group's switch is ours, and no longer says how the window was designed.
        _interactable |= _canvasGroup.Interactable;
        WindowClosed();
    }

    public virtual void ToggleLock(bool locked) => _canvasGroup.Interactable = !locked;

    public virtual void Open()
    {
        if (VisibilityStatus != WindowVisibilityStatus.Closed)
            return;

        Log.Debug($"Opening {Node.Name}");
        _canvasGroup.Visible = true;
        VisibilityStatus = WindowVisibilityStatus.Opening;
        OpenInternal(true);
    }

    public virtual void Close()
    {
        if (VisibilityStatus is not (WindowVisibilityStatus.Opening or WindowVisibilityStatus.Opened))
            return;

        _canvasGroup.Interactable = _canvasGroup.BlocksRaycasts = false;
        VisibilityStatus = WindowVisibilityStatus.Closing;
        CloseInternal();
    }

    /// <summary>An override that animates calls <see cref="WindowOpened"/> when it is done.</summary>
    protected virtual void OpenInternal(bool isInteractable) => WindowOpened(isInteractable);

    /// <summary>An override that animates calls <see cref="WindowClosed"/> when it is done.</summary>
    protected virtual void CloseInternal() => WindowClosed();

    protected virtual void WindowClosed()
    {
        _canvasGroup.Visible = false;
        VisibilityStatus = WindowVisibilityStatus.Closed;
    }

    protected virtual void WindowOpened(bool isInteractable)
    {
        _canvasGroup.Interactable = isInteractable && _interactable;
        _canvasGroup.BlocksRaycasts = isInteractable;
        VisibilityStatus = WindowVisibilityStatus.Opened;
    }
}
