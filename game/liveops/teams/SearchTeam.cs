/*
 * Looks up teams by the text in the field, started by the button, by submitting the field or by
 * the retry after an error. Search sends the request and Display turns the reply into rows, with
 * one search under way at a time.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

public sealed class SearchTeam : HubPanel
{
    /// <summary>
    /// Set from the sending of a request until its reply reaches Display; meanwhile further
    /// searches are ignored.
    /// </summary>
    bool searching;

    public required TextInput inputField { get; init; }
    public required Button SearchBtn { get; init; }
    public required RowList List { get; init; }

    public void Search()
    {
        if (searching || string.IsNullOrWhiteSpace(inputField.Text))
            return;

        EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.Searched, MenuPlace.TeamsSearch);
        searching = true;
        List.ShowLoading();
        Manager.Team.SearchTeams(inputField.Text, this, Display);
    }

    protected override void OnCreated()
    {
        SearchBtn.Does(Search);
        Listen(inputField.Submitted, _ => Search());
        List.ShowEmpty(StateArt.NoResults, LiveTexts.SearchHint);
    }

    void Display(JsonNode? reply)
    {
        // Cleared before the reply is judged, since the retry offered below is Search itself,
        // which would otherwise return at once. The retry reads the field anew.
        searching = false;
        if (reply is not JsonArray teams)
        {
            List.ShowError(Search);
            return;
        }

        List<RectNode> rows =
        [
            .. teams.Where(team => team.Has("id", "name"))
                .Select(team => JoignableTeamBlock.Place(team.Text("id"), team.Text("name"), count: null, team.Int("flag"))),
        ];
        if (rows.Count == 0)
            List.ShowEmpty(StateArt.NoResults, LiveTexts.NoTeamFound);
        else
            List.Show(rows);
    }
}
