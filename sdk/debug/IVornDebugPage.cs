namespace VornSDK.Core.Debugging;

/// <summary>One tab of the debug panel.</summary>
public interface IVornDebugPage
{
    string PageName { get; }
    int PageOrder { get; }

    /// <summary>Called once, when the panel is built.</summary>
    RectNode CreateContent();

    /// <summary>Called when the page comes to the front of the open panel, and every second while it stays there.</summary>
    void Refresh();
}

/// <summary>A tab that runs an action instead of showing its content.</summary>
public interface IVornDebugAction
{
    void OnTabSelected();
}

public interface IVornDebugPageVisibility
{
    void OnPageShown();
}
