using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The look of a tile: its body, its highlights and what effects hang on. The top half lies towards +X.</summary>
public sealed class DominoReferencer : Component
{
    public enum HighlightType
    {
        None,
        Possible,
        Selected,
        NotSelected,
    }

    const float DimDuration = 0.1f;

    /// <summary>Where <see cref="Domino3D"/> lies under the tile when nothing moves it.</summary>
    public static readonly Vector3 RestPosition = Vector3.UnitY;

    static readonly Color DisabledAlbedoColor = new(0.56f, 0.6f, 0.58f);

    /// <summary>A flat tile that may not be touched is drawn at half its brightness.</summary>
    static readonly Color Disabled2DTint = new(0.5f, 0.5f, 0.5f);
    static readonly Quaternion FaceDown = Maths.Euler(180, 0, 0);

    bool isDimmed;
    float dimness;

    /// <summary>The root of the body, flat or solid. Unturned, it is face up.</summary>
    public required Node Domino3D { get; init; }

    public required ITileBody Body { get; init; }
    public required CanvasGroup Fade { get; init; }
    public required Sorting Front { get; init; }
    public required Image FullHighlight { get; init; }
    public required Image BottomHighlight { get; init; }
    public required Image TopHighlight { get; init; }
    public required Collider OnClickCollider { get; init; }
    public required Node ParentPreSlamParticles { get; init; }
    public required Node Trail { get; init; }
    public required Node FXLoseSpawnPointTransform { get; init; }
    public required DominoPlacementTween AnimBasePlacement { get; init; }

    /// <summary>Holds the id, the lay order and the outline of the tap area.</summary>
    public required Node DebugOverlay { get; init; }

    public required Label DebugLayOrderID { get; init; }
    public required Label DebugBestMoveScore { get; init; }

    /// <summary>Draws the body over the hands and the boneyard, for as long as it flies.</summary>
    public bool InFront { get => Front.Enabled; set => Front.Enabled = value; }

    public void SetFaceUp(bool faceUp) => Domino3D.LocalRotation = faceUp ? Quaternion.Identity : FaceDown;

    /// <summary>Turns the body over about its long axis.</summary>
    public ValueTween<Quaternion> Flip(bool faceUp, float duration) =>
        Domino3D.TweenLocalRotation(faceUp ? Quaternion.Identity : FaceDown, duration).WithEase(Ease.InOutSine);

    /// <summary>Lights or dims the tile. One that is flying stays lit until it has landed.</summary>
    public void SetAlbedoColorType(bool isActive) => isDimmed = !isActive;

    public void DeactivateAllHighlights() => FullHighlight.Enabled = BottomHighlight.Enabled = TopHighlight.Enabled = false;

    public void HighlightDomino(DominoPart part, HighlightType highlightType)
    {
        DeactivateAllHighlights();
        if (highlightType == HighlightType.None)
            return;

        var glow = part switch { DominoPart.Bottom => BottomHighlight, DominoPart.Top => TopHighlight, _ => FullHighlight };
        glow.Enabled = true;
        glow.Color = highlightType switch
        {
            HighlightType.Possible => Palette.Gold,
            HighlightType.Selected => Palette.Mint.Lighter(0.25f),
            _ => Color.White.WithAlpha(0.35f),
        };
    }

    public void ChangeDebugTextState(bool toggle) => DebugOverlay.Active = toggle;

    public Tween FadeOut(float fadeDuration) => Fade.TweenAlpha(0, fadeDuration);

    public Sequence FadeOut3D(float fadeDuration) => Tween.Sequence().Append(Domino3D.TweenScale(0, fadeDuration));

    protected override void OnLateUpdate()
    {
        float step = Time.Delta / DimDuration;
        float now = Maths.Clamp01(dimness + (isDimmed && !InFront ? step : -step));
        if (now != dimness)
            Body.Tint = Color.Lerp(Color.White, StaticData.Use3DDominoes ? DisabledAlbedoColor : Disabled2DTint, dimness = now);
    }
}
