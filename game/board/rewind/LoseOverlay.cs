namespace Dominoes.Game.Board;

/// <summary>The banner, the score panel and the red vignette that warn of a hand about to be lost.</summary>
public sealed class LoseOverlay(
    DominoLosingRVDAnimConfig config, Node youWillLoseImage, Node quitWindow, CanvasGroup vignetteLose)
{
    readonly PulsingWarning banner = new(youWillLoseImage, config.youWillLose);
    readonly PulsingWarning panel = new(quitWindow, config.quitWindow);

    public void ShowLoseUI()
    {
        SetVignetteLoseAlpha(config.vignetteLoseStartAlpha);
        banner.PlayIntro();
        panel.PlayIntro();
    }

    public void Settle()
    {
        banner.AnimateToIdle();
        panel.AnimateToIdle();
    }

    public void StartPulses()
    {
        banner.StartPulse();
        panel.StartPulse();
        config.vignetteLosePulse.Play(config.vignetteLoseStartAlpha, config.vignetteLosePulseMaxAlpha, SetVignetteLoseAlpha)
            .WithTarget(vignetteLose);
    }

    /// <summary>The tile drops: the banner leaves and the vignette flashes. The panel stays until the landing.</summary>
    public void Advance()
    {
        banner.PlayOutro();
        panel.Freeze();
        vignetteLose.KillTweens();
        Tween.Float(config.vignetteLoseFinalAlpha, 0, config.vignetteLoseFadeOutDuration, SetVignetteLoseAlpha)
            .WithTarget(vignetteLose);
    }

    public void PlayQuitWindowOutro() => panel.PlayOutro();

    /// <summary>The player asked for the ad. The panel is left to the offer's window.</summary>
    public void Cancel()
    {
        banner.Hide();
        panel.Freeze();
        vignetteLose.KillTweens();
        SetVignetteLoseAlpha(0);
    }

    void SetVignetteLoseAlpha(float alpha) => (vignetteLose.Alpha, vignetteLose.Node.Active) = (Maths.Clamp01(alpha), alpha > 0);
}
