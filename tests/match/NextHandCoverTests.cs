using Dominoes.Game.Match;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

/// <summary>Between two hands the player sees the old one, then the bare cover, then the new one: never two at once.</summary>
public sealed class NextHandCoverTests
{
    public enum End { Won, Lost, Blocked }

    public static MatrixTheoryData<bool, End> Ends => new([false, true], Enum.GetValues<End>());

    [Theory, MemberData(nameof(Ends))]
    public void The_cover_hides_the_old_hand_before_the_new_one_shows(bool older, End end) =>
        Scenario.Play(MenuSteps.Returning(coins: 340, level: 4).WithRemoteDefaults(older ? Variants.OlderPresentation : []),
            player =>
            {
                player.WaitForHome();
                player.SitAt(end switch
                {
                    End.Won => TablePosition.GoingOut,
                    End.Lost => new("6-6 6-4 4-2", "0-0 1-5 5-6 0-4", "2-6") { Turn = 1, You = 35, Opponent = 40 },
                    _ => new("6-6 6-4 4-2", "0-0 1-1", "3-3 5-5") { Type = DominoGameType.BlockGame, Turn = 1 },
                });
                if (end == End.Won)
                    player.Lay(player.Moves()[0]);
                var old = player.Match;
                string next = older ? Language.instance.Get(TextKey.Continue) : "NextRound";
                player.WaitFor(next);
                player.Wait(1);

                List<(GameManager Match, float Cover)> frames = [];
                player.Frame += () => frames.Add((GameManager.Instance!, Watch(GameManager.Instance!)));
                player.Click(next);
                player.WaitUntil(() => player.Match != old && player.Match.Cover.IsLifted, 10);

                int first = frames.FindIndex(frame => frame.Match != old);
                Assert.True(first > 0, "The next hand was not dealt in a scene of its own.");
                // The old hand's last frame is the bare cover; the new hand's lift starts from there.
                Assert.Equal(1f, frames[first - 1].Cover);
            });

    /// <summary>How strongly the cover stands in this frame, once it has checked that every text of the scene is under it.</summary>
    static float Watch(GameManager match)
    {
        var cover = match.Cover;
        float strength = Strength(cover.Node);
        var coverRank = Rank(cover.Node);
        foreach (var label in Stage.SceneRoot.GetAllInChildren<Label>())
        {
            if (label.Text == "" || Strength(label.Node) <= 0 || Holds(cover.Node.Parent!, label.Node))
                continue;
            var rank = Rank(label.Node);
            Assert.False(rank.Layer > coverRank.Layer || (rank.Layer == coverRank.Layer && rank.Order >= coverRank.Order),
                $"\"{label.Text}\" is drawn over the cover.");
        }

        return strength;
    }

    /// <summary>How strongly a node is drawn, by the fades of the groups that hold it.</summary>
    static float Strength(Node node)
    {
        float alpha = node.IsActiveInTree ? 1 : 0;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Get<CanvasGroup>() is { Enabled: true } group ? group.Visible ? group.Alpha : 0 : 1;
        return alpha;
    }

    // The nearest sorting above decides when a node is drawn; outside any, it is drawn in the world.
    static (SortingLayer Layer, int Order) Rank(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Sorting>() is { IsActiveAndEnabled: true } sorting)
                return (sorting.Layer, sorting.Order);
        }

        return (SortingLayer.World, 0);
    }

    static bool Holds(Node outer, Node inner)
    {
        for (Node? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }

        return false;
    }
}
