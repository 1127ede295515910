using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about alliance names, tags, icons and factions, help requests and rewards, realm-leader title.</summary>
public interface IAllianceService
{
    /// <summary>One to 256 characters.</summary>
    bool DoesMatchDescriptionFormat(string? text);

    /// <summary>Three to 16 characters in one to three words, separated by single white-space characters.</summary>
    bool DoesMatchNameFormat(string? text);

    /// <summary>Three or four upper-case Latin letters and digits.</summary>
    bool DoesMatchTagFormat(string? text);

    /// <summary>Tells the player's listeners that one notification was added.</summary>
    void FireNotificationEvent(Notification notification);

    /// <summary>Whether a request of another member holds no help from the player; the helper limit is not considered.</summary>
    bool HasUnansweredHelp(Alliance alliance, IPlayer? player);

    bool IsValidName(string? text);

    bool IsValidTag(string? text);

    bool IsValidDescription(string? text);

    /// <summary>Whether the index names one of the alliance factions.</summary>
    bool IsValidFaction(int factionIndex);

    bool IsValidIcon(int icon);

    int GetAllianceCreateCost();

    string? GetRealmLeaderTitleSubtype();

    /// <summary>How long, in seconds, a granted title stays before it can be granted again.</summary>
    long GetTitleLockTime();

    /// <summary>Whether the alliance holds the capital landmark: controlled or secured by it, with it first in the control list.</summary>
    bool IsRealmLeaderLocationCapturedBy(Location? location, long allianceUid) => SharedCapitalUtils.IsRealmLeaderLocationCapturedBy(location, allianceUid);

    /// <summary>Takes every help request of that id out of the alliance's list.</summary>
    void RemoveHelpRequest(Alliance alliance, long helpRequestId);
}
