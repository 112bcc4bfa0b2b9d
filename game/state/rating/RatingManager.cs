/*
 * Counts moves to the next hand in the preferences and slides the rating prompt in when the count
 * is reached. Picking a star reveals the rate button; confirming stores that a rating was given
 * and loads the game scene, the move that ShowRating held back by returning true.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.State;

/// <summary>Asks for a rating in place of every fifteenth move to the next hand, until the player has given one.</summary>
public sealed class RatingManager : Component
{
    const string CallsPref = "ratecalls", RatedPref = "hasrated";
    const int FewestStarsForStore = 4;
    const float SlideSeconds = 0.5f, Dimming = 0.5f;

    /// <summary>
    /// Overshoots: at 0.65 the value is 1.03, so the panel stands 3% of the width left of its
    /// resting place before settling.
    /// </summary>
    static readonly KeyCurve smoothEnd = new(new CurveKey(0, 0, OutTangent: 3), new CurveKey(0.65f, 1.03f), new CurveKey(1, 1));

    public required Node container { get; init; }
    public required Graphic blackBG { get; init; }
    public required RectNode body { get; init; }
    public required Label messageText { get; init; }
    public required IReadOnlyList<Image> starImgs { get; init; }
    public required Button rateBtn { get; init; }

    public int handCountShow { get; init; } = 15;

    /// <summary>0 until the player has picked.</summary>
    public int given_rating { get; private set; }

    /// <summary>Counts one move to the next hand. After true, the prompt makes that move itself when it is confirmed.</summary>
    public bool ShowRating()
    {
        if (Prefs.HasKey(RatedPref))
            return false;

        int calls = Prefs.GetInt(CallsPref) + 1;
        bool due = calls >= handCountShow;
        // The count restarts as the prompt comes due: with the default 15, a stored 14 becomes 15,
        // shows the prompt and stores 0.
        Prefs.SetInt(CallsPref, due ? 0 : calls);
        if (due)
            SlideIn();
        return due;
    }

    public void ChoseStarRating(int starnumber)
    {
        // The button is built inactive, so confirming has to wait for a first pick.
        rateBtn.Node.Active = true;
        given_rating = starnumber;
        foreach (var (index, star) in starImgs.Index())
            star.Sprite = index < starnumber ? Art.StarFull : Art.StarEmpty;
    }

    public void ConfirmRating()
    {
        body.Active = false;
        if (given_rating >= FewestStarsForStore)
            VornServices.Review.RequestReview();
        // Written for low ratings too, which ends the prompts whatever was picked.
        Prefs.SetString(RatedPref, "yes");
        StaticData.LoadGameflowScene(StaticData.SCENE_GAME);
    }

    protected override void OnCreated()
    {
        rateBtn.Bind(ConfirmRating);
        foreach (var (index, star) in starImgs.Index())
            star.Node.Require<Button>().Bind(() => ChoseStarRating(index + 1));
    }

    void SlideIn()
    {
        container.Active = true;
        messageText.Text = Language.instance.Get(TextKey.HowDoYouLikeTheGame);
        // Puts the panel off to the right before the tween's first step.
        Pose(0);
        Tween.Progress(SlideSeconds, Pose).OwnedBy(this);
    }

    void Pose(float t)
    {
        blackBG.Color = Color.Black.WithAlpha(t * Dimming);
        body.AnchoredPosition = new(Metrics.Width * (1 - smoothEnd.Evaluate(t)), 0);
    }
}
