namespace VornSDK.Ads;

public enum BannerPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight }

public interface IBannerAd
{
    bool IsShowing { get; }

    /// <summary>0 while the banner does not exist.</summary>
    float HeightInPixels { get; }

    /// <summary>Takes effect as soon as the banner can show.</summary>
    void Show();

    void Hide();
    void Destroy();
    void SetPosition(BannerPosition position);
}
