using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>The rules of a game type, as pages of one picture and one sentence.</summary>
static class RulePages
{
    const int PageCount = 5;
    const float PictureHeight = 250;

    public static Vector2 Size => new(464, 416);

    /// <summary>A list that snaps from page to page.</summary>
    public static RectNode Build(DominoGameType type)
    {
        bool fives = type == DominoGameType.AllFive;
        return Pager(out _, Size,
                Page(RulePictures.Matching(), MenuTexts.RuleMatch),
                fives ? Page(RulePictures.Fives(), TextKey.RuleAllFives) : Page(RulePictures.LastTile(), TextKey.RuleRound),
                MatchRules.HasBoneyard(type)
                    ? Page(RulePictures.Boneyard(), TextKey.RuleBoneyard, readsAlong: true)
                    : Page(RulePictures.Passing(), TextKey.RuleNoBoneyard),
                MatchRules.HasSpinner(type)
                    ? Page(RulePictures.Spinner(), TextKey.RuleSpinner)
                    : Page(RulePictures.NoSpinner(), TextKey.RuleNoSpinner),
                fives
                    ? Page(RulePictures.Scoring(points: 15), TextKey.WinnerScoresRoundedPips, readsAlong: true)
                    : Page(RulePictures.Scoring(points: 14), TextKey.WinnerScoresPips, readsAlong: true))
            .Named($"{type} rules");
    }

    /// <summary>The page dots between two arrows.</summary>
    public static RectNode Navigation(out ScrollSnapDotFeedback dots, out Button left, out Button right)
    {
        var marks = Enumerable.Range(0, PageCount)
            .Select(_ => new RectNode("Dot").Sized(12).With(new Box(new(Color.White, BoxStyle.Round)))).ToArray();
        return Row(14, [Buttons.Round(Icons.ChevronLeft, out left).Named("PreviousPage"), Spacer(), .. marks, Spacer(),
                Buttons.Round(Icons.ChevronRight, out right).Named("NextPage")])
            .With(new ScrollSnapDotFeedback([.. marks.Select(mark => mark.Require<Box>())]), out dots);
    }

    /// <param name="readsAlong">
    /// Whether the picture reads from one thing to the next along an arrow, and so runs from the right where the screen
    /// does. Other pictures of tiles keep their places, since a chain mirrored no longer matches.
    /// </param>
    static RectNode Page(RectNode picture, TextKey sentence, bool readsAlong = false) =>
        Page(picture, MenuTexts.Of(sentence), readsAlong);

    static RectNode Page(RectNode picture, LocalizedString sentence, bool readsAlong = false) =>
        new("Page",
            new RectNode("Picture", readsAlong ? picture : picture.LeftToRight()).DockTop(PictureHeight, margin: 4).OnGlass(24, 0.6f),
            Paragraph(sentence, TextStyle.Body.Sized(23)).Sized(Size.X - 16, Size.Y - PictureHeight - 14).At(Anchor.Bottom));
}
