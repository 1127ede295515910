/*
 * Implements the alliance service by combining checks made here with rules kept in AllianceUtils
 * and SharedAllianceUtils. The format checks run the generated patterns at the end of the class,
 * while the validity checks of name, tag and description are separate and follow the shared rules.
 * Help requests are read and removed directly on the alliance passed in.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for alliance names, tags, icons and factions, help requests and rewards, realm-leader title.</summary>
public partial class AllianceService : IAllianceService
{
    public bool DoesMatchDescriptionFormat(string? text) => text != null && DescriptionFormat().IsMatch(text);

    public bool DoesMatchNameFormat(string? text) => text != null && NameFormat().IsMatch(text);

    public bool DoesMatchTagFormat(string? text) => text != null && TagFormat().IsMatch(text);

    /// <summary>Nothing without a hub: the notification is kept all the same and the inbox reads it when it opens.</summary>
    public void FireNotificationEvent(Notification notification) =>
        ModelSession.GetPlayerEvents()?.InvokeNotificationEvent(new NotificationEventArgs(notification, NotificationEventType.Added));

    public bool HasUnansweredHelp(Alliance alliance, IPlayer? player)
    {
        if (player == null)
        {
            return false;
        }

        var uid = player.GetUniqueId();
        // The player's own requests are left out, as are those he already helped with; one
        // remaining request is enough.
        return alliance.GetHelpRequests().Exists(request => request.Player != uid && !request.GetHelpers().Exists(help => help.Player == uid));
    }

    public bool IsValidName(string? text) => SharedAllianceUtils.IsValidName(text);

    public bool IsValidTag(string? text) => SharedAllianceUtils.IsValidTag(text);

    public bool IsValidDescription(string? text) => SharedAllianceUtils.IsValidDescription(text);

    /// <summary>
    /// The index is a position in the faction list, so with four factions 0 to 3 are valid.
    /// </summary>
    public bool IsValidFaction(int factionIndex) => factionIndex >= 0 && factionIndex < AllianceUtils.GetFactions().Count;

    // Every packed emblem is drawable: an index outside a palette or sprite list falls back when drawn.
    public bool IsValidIcon(int icon) => true;

    public int GetAllianceCreateCost() => AllianceUtils.GetAllianceCreateCost();

    public string? GetRealmLeaderTitleSubtype() => AllianceUtils.GetRealmLeaderTitle();

    public long GetTitleLockTime() => SharedAllianceUtils.GetTitleLockTime();

    /// <summary>
    /// Walks backwards because RemoveAt shifts later entries down, and goes on after a hit, so
    /// duplicates of the id go too. An unknown id changes nothing.
    /// </summary>
    public void RemoveHelpRequest(Alliance alliance, long helpRequestId)
    {
        List<AllianceHelpRequest> requests = alliance.GetHelpRequests();
        for (int i = requests.Count - 1; i >= 0; i--)
        {
            if (requests[i].Id == helpRequestId)
            {
                requests.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The dot does not match a line feed, so a description with text on two lines fails.
    /// </summary>
    [GeneratedRegex("^.{1,256}$")]
    private static partial Regex DescriptionFormat();

    /// <summary>
    /// The lookahead limits the whole name to 3 to 16 characters; the rest allows one to three
    /// words with a single whitespace character between them. "Red Fox Clan" (12) passes, while two
    /// spaces in a row fail.
    /// </summary>
    [GeneratedRegex(@"^(?=.{3,16}$)\S+(\s\S+)?(\s\S+)?$")]
    private static partial Regex NameFormat();

    /// <summary>
    /// Capitals and digits only: "AB1" passes, "ab1" does not.
    /// </summary>
    [GeneratedRegex("^[A-Z0-9]{3,4}$")]
    private static partial Regex TagFormat();
}
