/*
 * Fixes the outcome strings of meta events as compile-time constants. One list serves both kinds
 * of event, so a value such as Enabled does not tell its subject, which MetaFeature names.
 */
namespace Dominoes.Game.State;

/// <summary>What a "meta_status" or "meta_settings" event reports.</summary>
public static class MetaStatus
{
    public const string Created = "created";
    public const string Joined = "joined";
    public const string FailedJoined = "failed_joined";
    public const string Left = "left";
    public const string MessageSent = "message_sent";
    public const string ItemRequested = "item_requested";
    public const string JoinRequestAccepted = "join_request_accepted";
    public const string JoinRequestDeclined = "join_request_declined";
    public const string Edited = "edited";
    public const string MatchFound = "match_found";
    public const string Enabled = "enabled";
    public const string Disabled = "disabled";
    /// <summary>
    /// The same text as NavigationAction.DisplayedButton, but a separate constant: changing one
    /// leaves the other as it was.
    /// </summary>
    public const string DisplayedButton = "displayed_button";
    public const string DisplayedAuto = "displayed_auto";
    public const string ItemClicked = "item_clicked";
    public const string Searched = "searched";
}
