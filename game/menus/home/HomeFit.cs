using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>
/// Draws the home page together when a banner ad leaves it less than the screen's height: the game buttons rise to
/// keep clear of what lies under them, the title and tournament rise less, and the logo's tiles shrink a little.
/// </summary>
sealed class HomeFit : Component
{
    /// <summary>What the page gives up before anything moves: the spare room above the footer or the bottom pills.</summary>
    const float Slack = 35;

    /// <summary>The room between the tournament and the buttons that they may lose, and the logo's smallest scale.</summary>
    const float GapGiven = 28, SmallestLogo = 0.85f, LogoShrinksOver = 90;

    float? fittedTo;
    float[] homes = [];

    public required RectNode Logo { get; init; }
    public required RectNode[] Middle { get; init; }
    public required RectNode Buttons { get; init; }

    protected override void OnCreated() => homes = [.. Middle.Append(Buttons).Select(node => node.AnchoredPosition.Y)];

    protected override void OnUpdate()
    {
        float height = RectNode.Height;
        if (height <= 0 || height == fittedTo)
            return;

        fittedTo = height;
        float shortBy = MathF.Max(0, Metrics.Height - height), rise = MathF.Max(0, shortBy - Slack);
        for (int i = 0; i < Middle.Length; i++)
            Middle[i].AnchoredPosition = Middle[i].AnchoredPosition with { Y = homes[i] + MathF.Max(0, rise - GapGiven) };
        Buttons.AnchoredPosition = Buttons.AnchoredPosition with { Y = homes[^1] + rise };
        Logo.LocalScale = new(float.Lerp(1, SmallestLogo, MathF.Min(1, shortBy / LogoShrinksOver)));
    }
}
