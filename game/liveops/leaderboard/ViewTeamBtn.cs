using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The one button that appears on the leaderboard row last pressed, and opens that row's team.</summary>
public sealed class ViewTeamBtn
{
    const float FromRight = -160;

    RectNode? shown;

    /// <summary>Makes a row pressable: a press shows the button on it, a second one takes it away.</summary>
    public RectNode Offer(RectNode row, string teamId)
    {
        row.Add(new Button()).Bind(() =>
        {
            bool wasHere = shown.IfAlive?.Parent == row;
            Hide();
            if (!wasHere && teamId.Length > 0)
                DisplayAt(row, teamId);
        });
        return row;
    }

    public void Hide() => shown?.Destroy();

    void DisplayAt(RectNode row, string teamId)
    {
        shown = Buttons.Secondary(LiveTexts.ViewTeam, out var button, ButtonSize.Small).Wide(144);
        row.AddChild(shown.Floating().CenteredAt(Anchor.Right, FromRight)).Bump();
        button.Does(() => TeamInfo.Show().InitializeFull(teamId));
    }
}
