using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The boss's two answers to a join request. After either, the manager opens the hub anew.</summary>
sealed class RequestJoinBlock(Teams hub, string askerId, string timestamp)
{
    public void Accept() => LiveOps.Manager.Team.AcceptJoinRequest(askerId, timestamp, Answered(MetaStatus.JoinRequestAccepted));

    public void Refuse() => LiveOps.Manager.Team.RefuseJoinRequest(timestamp, Answered(MetaStatus.JoinRequestDeclined));

    Action<bool> Answered(string status) =>
        Loader.Cover(hub.popupRect, () => EventManager.SendMetaStatusEvent(MetaFeature.Team, status, MetaElement.Team));
}
