namespace Dominoes.Game.Debug;

/// <summary>Saves a picture of the screen into the data folder when its key is pressed outside a text field.</summary>
public sealed class ScreenshotCapture : Component
{
    public Key captureKey = Key.B;

    public void CaptureScreenshot()
    {
        string path = $"Screenshots/screenshot_{Time.LocalNow:yyyy-MM-dd_HH-mm-ss}.png";
        DataFolder.WriteBytes(path, Renderer.Screenshot(), failure =>
        {
            if (failure == null)
                Log.Debug("[Screenshot] Saved to: " + DataFolder.PathOf(path));
            else
                Log.Warning("[Screenshot] Could not be saved: " + failure.Message);
        });
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(captureKey) && Keyboard.Focus is null)
            EndOfFrame().Then(CaptureScreenshot);
    }
}
