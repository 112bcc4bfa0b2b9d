namespace VornSDK.Core.UI;

public enum WindowVisibilityStatus { Opening, Opened, Closing, Closed }

public delegate void WindowEvents(IWindow window);

public interface IWindow
{
    event WindowEvents? OnVisibilityStatusChanged;

    WindowVisibilityStatus VisibilityStatus { get; }

    /// <summary>Leaves the window closed. Until then it ignores <see cref="Open"/>.</summary>
    void Init();

    void Open();
    void Close();
}
