using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>What happened in the team while the hub was closed, stored until the player opens it.</summary>
sealed class TeamNotice(LiveOpsScreens screens)
{
    const string NOTIFICATION_KEY = "liveopsnotification", REQUEST_FULLFILLED_KEY = "liveopsrequestfullfilled";

    /// <summary>Reads a session or sync reply: "r" is a fulfilled item request, "wa" any other news.</summary>
    public void Take(JsonNode? reply)
    {
        if (reply.Has("r"))
            Prefs.SetInt(REQUEST_FULLFILLED_KEY, 1);
        if (reply.Has("r") || reply.Has("wa"))
            AddNotification();
    }

    public void AddNotification()
    {
        Prefs.SetInt(NOTIFICATION_KEY, 1);
        DisplayNotification();
    }

    public void DisplayNotification() => screens.teamBtn?.teamNotification.Active = Prefs.HasKey(NOTIFICATION_KEY);

    public void DeliverTo(Teams hub)
    {
        Prefs.DeleteKey(NOTIFICATION_KEY);
        DisplayNotification();
        if (!Prefs.HasKey(REQUEST_FULLFILLED_KEY))
            return;
        Prefs.DeleteKey(REQUEST_FULLFILLED_KEY);
        hub.ShowRequestFullfilled();
    }
}
