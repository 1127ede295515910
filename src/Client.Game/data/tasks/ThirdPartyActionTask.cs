/*
 * Sends the one-time code and the chosen action, then turns the reply into one set of account
 * event arguments. The constructor copies what it needs from the choice, and ThirdPartyCodeLink
 * builds the command. When the reply comes, MoveId takes the linked id from it and writes it to
 * the player, while MoveDevice takes the id the player already holds. Both paths end in the same
 * two events, the hub's first and then the task's own; an early return raises neither.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Settles an outside account that already belongs to another player ("/player/thirdparty_action"): this
/// device moves to that player, or the account moves to the current player.
/// </summary>
public class ThirdPartyActionTask : BaseTask
{
    private readonly Player? currentPlayer;
    private readonly SocialLinkType socialType;
    private readonly string? thirdPartyCode;
    private readonly ThirdPartyAction thirdPartyAction;

    public ThirdPartyActionTask(Player? currentPlayer, AccountEventExistingPlayerArgs choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        this.currentPlayer = currentPlayer;
        socialType = choice.SocialType;
        thirdPartyCode = choice.ThirdPartyCode;
        thirdPartyAction = choice.Action;
    }

    /// <summary>The answer, with the task as sender; raised on the player event hub's account event as well.</summary>
    public event EventHandler<AccountEventRegisterArgs>? ActionResultEvent;

    public override bool Validate() => currentPlayer != null && !string.IsNullOrEmpty(thirdPartyCode);

    /// <summary>
    /// Nothing changes locally before the answer; the player is only touched in OnRequestReceived.
    /// </summary>
    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => ThirdPartyCodeLink.Command(thirdPartyCode, thirdPartyAction);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Error("Failed to find [data] in Json");
            return;
        }

        string? linked;
        switch (thirdPartyAction)
        {
            case ThirdPartyAction.MoveId:
                // The name is optional, unlike the field and value below: a reply without it keeps
                // the present name and the move goes on.
                if (data["player_name"].GetString(false) is { } name && currentPlayer != null)
                {
                    currentPlayer.Name = name;
                }

                if (data["field"].GetString(false) is not { } field)
                {
                    FrameworkLogger.Error("Cannot find [field] in data");
                    return;
                }

                if (data["value"] is not { } value)
                {
                    FrameworkLogger.Error("Cannot find [value] in data");
                    return;
                }

                linked = value.GetString(false);
                // With field "steam_id" and value "123", SteamId becomes "123" and the event
                // carries "123" too. A field that Store has no case for leaves the player as it
                // is, yet the event still carries the id.
                Store(field, linked);
                break;
            // Beyond the presence of "data", nothing of the reply is used here.
            case ThirdPartyAction.MoveDevice:
                linked = LinkedId();
                break;
            // Any other action, such as Register, ends without an event.
            default:
                return;
        }

        var args = new AccountEventRegisterArgs(currentPlayer, socialType, linked, thirdPartyAction);
        ModelSession.GetPlayerEvents()?.InvokeAccountEvent(args);
        MessageQueue.InvokeGeneric(ref ActionResultEvent, this, args);
    }

    // Only these fields are kept on the player; the Apple and Epic ids of a moved account are not.
    private void Store(string field, string? value)
    {
        if (currentPlayer == null)
        {
            return;
        }

        switch (field)
        {
            case "facebook_id":
                currentPlayer.FacebookId = value;
                break;
            case "gamecenter_id":
                currentPlayer.GameCenterId = value;
                break;
            case "googleplay_id":
                currentPlayer.GooglePlayId = value;
                break;
            case "steam_id":
                currentPlayer.SteamId = value;
                break;
            case "amazon_id":
                currentPlayer.AmazonId = value;
                break;
        }
    }

    /// <summary>
    /// The id is picked by the link type of the choice, not by a field of the reply. Platform
    /// variants share one id, so FacebookMobile and FacebookCloud both give FacebookId. An unlisted
    /// type or a missing player gives null.
    /// </summary>
    private string? LinkedId() => socialType switch
    {
        SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => currentPlayer?.FacebookId,
        SocialLinkType.GameCenter => currentPlayer?.GameCenterId,
        SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => currentPlayer?.GooglePlayId,
        SocialLinkType.Steam => currentPlayer?.SteamId,
        SocialLinkType.Apple => currentPlayer?.AppleId,
        SocialLinkType.Epic => currentPlayer?.EpicId,
        _ => null,
    };
}
