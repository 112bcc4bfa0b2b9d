namespace Dominoes.Game.State;

/// <summary>Passes what the player chooses in the shop on to the match screen.</summary>
public sealed class DesignBindingsManager : Component
{
    public required Action SetThemeAndBackground { get; init; }

    /// <summary>Takes the index of the new skin.</summary>
    public required Action<int> UpdateDominoVisuals { get; init; }

    protected override void OnEnabled()
    {
        DesignController.Instance.onBackgroundChanged.Subscribe(OnDesignBackgroundChanged);
        DesignController.Instance.onDominoSkinChanged.Subscribe(UpdateDominoVisuals);
    }

    protected override void OnDisabled()
    {
        DesignController.Instance.onBackgroundChanged.Unsubscribe(OnDesignBackgroundChanged);
        DesignController.Instance.onDominoSkinChanged.Unsubscribe(UpdateDominoVisuals);
    }

    void OnDesignBackgroundChanged(int index) => SetThemeAndBackground();
}
