/*
 * Gives the live-ops screens their wording as LocalizedString objects, each made of the shared
 * area and a key of its own. The objects are created once and handed to tabs, buttons, rows and
 * popups, which take the object rather than a finished text. LevelNumber is the exception: it
 * reads the word and the selected locale on each call and returns a plain string, so a caller that
 * keeps the result keeps the language of that moment.
 */
namespace Dominoes.Game.Live;

public static class LiveTexts
{
    /// <summary>
    /// Part of every entry below, so changing it moves all of their lookups at once. Being a
    /// constant, it has its value before any of the static fields are initialized.
    /// </summary>
    public const string Area = "liveops";

    /// <summary>
    /// Each key is its field's name in snake case, as JoinATeam gives "join_a_team". The compiler
    /// does not check the key, so renaming a field and its key must go together with the string
    /// table.
    /// </summary>
    public static readonly LocalizedString SoloTournament = new(Area, "solo_tournament");
    public static readonly LocalizedString TeamTournament = new(Area, "team_tournament");
    public static readonly LocalizedString Tournament = new(Area, "tournament");
    public static readonly LocalizedString Rank = new(Area, "rank");
    public static readonly LocalizedString Finished = new(Area, "finished");
    public static readonly LocalizedString YourRank = new(Area, "your_rank");
    public static readonly LocalizedString YourReward = new(Area, "your_reward");
    public static readonly LocalizedString Claim = new(Area, "claim");
    public static readonly LocalizedString Continue = new(Area, "continue");
    public static readonly LocalizedString Stars = new(Area, "stars");
    /// <summary>
    /// From here to JoinInviteNoReward the entries come in pairs, one key for the case with rewards
    /// and one for the case without. A change to one wording usually concerns its partner too.
    /// </summary>
    public static readonly LocalizedString CollectForRewards = new(Area, "collect_for_rewards");
    public static readonly LocalizedString CollectNoReward = new(Area, "collect_no_reward");
    public static readonly LocalizedString SoloInviteRewards = new(Area, "solo_invite_rewards");
    public static readonly LocalizedString SoloInviteNoReward = new(Area, "solo_invite_no_reward");
    public static readonly LocalizedString TeamInviteRewards = new(Area, "team_invite_rewards");
    public static readonly LocalizedString TeamInviteNoReward = new(Area, "team_invite_no_reward");
    public static readonly LocalizedString JoinInviteRewards = new(Area, "join_invite_rewards");
    public static readonly LocalizedString JoinInviteNoReward = new(Area, "join_invite_no_reward");
    public static readonly LocalizedString JoinATeam = new(Area, "join_a_team");

    public static readonly LocalizedString YourName = new(Area, "your_name");
    public static readonly LocalizedString NameHint = new(Area, "name_hint");
    /// <summary>
    /// ShownText.Refusal takes two texts, one for input that shows nothing and one for any other
    /// fault, so a field checked by it needs two keys. Three spaces lead to the first; a pasted
    /// line break leads to the second.
    /// </summary>
    public static readonly LocalizedString EnterName = new(Area, "enter_name");
    public static readonly LocalizedString NameRefused = new(Area, "name_refused");
    public static readonly LocalizedString MessageRefused = new(Area, "message_refused");
    public static readonly LocalizedString MessageNotSent = new(Area, "message_not_sent");
    public static readonly LocalizedString Ok = new(Area, "ok");

    public static readonly LocalizedString NetworkError = new(Area, "network_error");
    public static readonly LocalizedString NeedsServer = new(Area, "needs_server");
    public static readonly LocalizedString Retry = new(Area, "retry");
    public static readonly LocalizedString Close = new(Area, "close");
    public static readonly LocalizedString Cancel = new(Area, "cancel");

    /// <summary>
    /// Also the title of the second leaderboard tab. LeaderBoard loads teams for any tab index
    /// other than 0.
    /// </summary>
    public static readonly LocalizedString Teams = new(Area, "teams");
    public static readonly LocalizedString Create = new(Area, "create");
    public static readonly LocalizedString Search = new(Area, "search");
    public static readonly LocalizedString Chat = new(Area, "chat");
    public static readonly LocalizedString MyTeam = new(Area, "my_team");
    public static readonly LocalizedString NoTeamYet = new(Area, "no_team_yet");
    public static readonly LocalizedString CreateTeam = new(Area, "create_team");
    public static readonly LocalizedString SearchHint = new(Area, "search_hint");
    public static readonly LocalizedString NoTeamFound = new(Area, "no_team_found");
    public static readonly LocalizedString TeamName = new(Area, "team_name");
    public static readonly LocalizedString Description = new(Area, "description");
    public static readonly LocalizedString TeamType = new(Area, "team_type");
    public static readonly LocalizedString Open = new(Area, "open");
    public static readonly LocalizedString Closed = new(Area, "closed");
    public static readonly LocalizedString MinimumLevel = new(Area, "minimum_level");
    public static readonly LocalizedString Members = new(Area, "members");
    /// <summary>
    /// Caption of the figure in a team's leaderboard row; the score is passed beside it as a
    /// separate text, so the translation needs no place for a number.
    /// </summary>
    public static readonly LocalizedString Score = new(Area, "score");
    /// <summary>
    /// Used in two ways: alone, as the caption of the figure in a player's row, and by LevelNumber,
    /// which puts the number after it. A translation has to read well in both, and a language that
    /// sets the number first would need a change in LevelNumber.
    /// </summary>
    public static readonly LocalizedString Level = new(Area, "level");

    /// <summary>"Level 7" in the selected language. Japanese and Chinese set a number against the word, without a space.</summary>
    public static string LevelNumber(int level) =>
        Localization.SelectedLocale.Code is "ja" or "zh-hans" or "zh-hant" ? $"{Level.Value}{level}" : $"{Level.Value} {level}";
    public static readonly LocalizedString ChooseEmblem = new(Area, "choose_emblem");
    public static readonly LocalizedString EnterTeamName = new(Area, "enter_team_name");
    public static readonly LocalizedString EnterDescription = new(Area, "enter_description");
    public static readonly LocalizedString DescriptionRefused = new(Area, "description_refused");
    public static readonly LocalizedString LevelAboveYours = new(Area, "level_above_yours");
    public static readonly LocalizedString TeamInfo = new(Area, "team_info");
    public static readonly LocalizedString EditTeam = new(Area, "edit_team");
    public static readonly LocalizedString Edit = new(Area, "edit");
    public static readonly LocalizedString Save = new(Area, "save");
    public static readonly LocalizedString Join = new(Area, "join");
    public static readonly LocalizedString AskToJoin = new(Area, "ask_to_join");
    public static readonly LocalizedString Requested = new(Area, "requested");
    public static readonly LocalizedString Leave = new(Area, "leave");
    public static readonly LocalizedString LeaveTitle = new(Area, "leave_title");
    public static readonly LocalizedString LeaveWarning = new(Area, "leave_warning");
    public static readonly LocalizedString SwitchTitle = new(Area, "switch_title");
    public static readonly LocalizedString Switch = new(Area, "switch");
    public static readonly LocalizedString TeamFull = new(Area, "team_full");
    public static readonly LocalizedString LevelRequired = new(Area, "level_required");
    public static readonly LocalizedString Accepted = new(Area, "accepted");

    public static readonly LocalizedString MessageHint = new(Area, "message_hint");
    public static readonly LocalizedString NoMessages = new(Area, "no_messages");
    public static readonly LocalizedString UserJoined = new(Area, "user_joined");
    public static readonly LocalizedString UserAsks = new(Area, "user_asks");
    public static readonly LocalizedString Accept = new(Area, "accept");
    public static readonly LocalizedString Refuse = new(Area, "refuse");
    public static readonly LocalizedString Request = new(Area, "request");
    public static readonly LocalizedString RequestingItem = new(Area, "requesting_item");
    public static readonly LocalizedString Help = new(Area, "help");
    public static readonly LocalizedString Helped = new(Area, "helped");
    public static readonly LocalizedString Thanks = new(Area, "thanks");
    public static readonly LocalizedString RequestFulfilled = new(Area, "request_fulfilled");
    public static readonly LocalizedString JustNow = new(Area, "just_now");
    public static readonly LocalizedString TimeAgo = new(Area, "time_ago");
    public static readonly LocalizedString Day = new(Area, "day");
    public static readonly LocalizedString Hour = new(Area, "hour");
    public static readonly LocalizedString Minute = new(Area, "minute");
    public static readonly LocalizedString Second = new(Area, "second");

    /// <summary>
    /// Title of the leaderboard popup. The page form of the leaderboard is built without it.
    /// </summary>
    public static readonly LocalizedString Ranking = new(Area, "ranking");
    /// <summary>
    /// Title of the first leaderboard tab. LeaderBoard takes index 0 to mean players, so the order
    /// in which the tabs are built matters.
    /// </summary>
    public static readonly LocalizedString Players = new(Area, "players");
    /// <summary>
    /// The key of this entry and of Local also names the node of its scope button, so a new key
    /// renames that node as well.
    /// </summary>
    public static readonly LocalizedString World = new(Area, "world");
    /// <summary>
    /// Has two uses: the first label of the local scope button, and the label it keeps when the
    /// player's country is unknown. With a known country, Refresh replaces it by the country's
    /// name.
    /// </summary>
    public static readonly LocalizedString Local = new(Area, "local");
    /// <summary>
    /// Label of the small button that moves between leaderboard rows. It is built with a width of
    /// 144, which a long translation has to reckon with.
    /// </summary>
    public static readonly LocalizedString ViewTeam = new(Area, "view_team");
    /// <summary>
    /// Shown when the leaderboard reply is a list without a usable row. A reply that is no list at
    /// all leads to the error state instead.
    /// </summary>
    public static readonly LocalizedString NobodyRanked = new(Area, "nobody_ranked");
}
