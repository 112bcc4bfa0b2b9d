using Dominoes.Game.State;
using static Dominoes.Game.Widgets.Surfaces;

namespace Dominoes.Game.Menus;

/// <summary>Keeps an image at the selected background.</summary>
public sealed class BackgroundApplier(Image background) : Component
{
    /// <summary>A layer that fills its parent with the selected background.</summary>
    public static RectNode Build() => Backdrop(out var image).With(new BackgroundApplier(image));

    protected override void OnCreated()
    {
        OnBackgroundChanged(StaticData.bgIdx);
        Listen(DesignController.Instance.onBackgroundChanged, OnBackgroundChanged);
    }

    void OnBackgroundChanged(int index) => background.Sprite = DesignController.Instance.backgrounds[index].sprite;
}
