using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Links an outside sign-in with the current player ("/player/thirdparty_register"). The server answers the
/// linked id, or the code of another player who already owns the outside account. The first link of any
/// service but Steam grants the link reward once. Tokens, tickets, codes and ids are sent as given and
/// never logged.
/// </summary>
public abstract class ThirdPartyRegisterTask : BaseTask
{
    public const string DefaultRewardSubtype = "thirdparty_reward";

    protected readonly Player? currentPlayer;
    protected readonly SocialLinkType socialType;
    protected readonly string type;

    protected ThirdPartyRegisterTask(Player? currentPlayer, SocialLinkType socialType, string type)
    {
        this.currentPlayer = currentPlayer;
        this.socialType = socialType;
        this.type = type;
    }

    /// <summary>The answer, with the task as sender; raised on the player event hub's account event as well.</summary>
    public event EventHandler<AccountEventRegisterArgs>? RegisterResultEvent;

    public override bool Validate() => currentPlayer != null && AdditionalValidation();

    protected override bool OnExecute() => true;

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("type", type);
        AddParams(parameters);
        return new NetCommand(CommandInterface.Player + "thirdparty_register", parameters.ToString(), true);
    }

    /// <summary>Adds the service's credentials after "type".</summary>
    protected abstract void AddParams(HttpPostParamBuilder builder);

    protected virtual bool AdditionalValidation() => true;

    /// <summary>Stores the linked id "value" into the player's field of the service and fires the register event.</summary>
    protected abstract void OnRegisterReceived(JsonObject data, JsonNode value);

    /// <summary>
    /// The usual answer: the linked id goes into the player's field of the service through <paramref name="store"/>,
    /// is logged masked under <paramref name="logName"/> (none logs nothing) and is announced.
    /// </summary>
    protected void ReceiveLinkedId(JsonNode value, Action<Player, string?> store, string? logName)
    {
        string? linked = value.GetString(false);
        if (currentPlayer != null)
        {
            store(currentPlayer, linked);
        }

        if (logName != null)
        {
            // The id itself stays out of the log.
            FrameworkLogger.Message(logName + " Id is = " + LogRedaction.Mask);
        }

        FireRegisterEvent(linked);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        if (request.JsonData.Get("data") is not JsonObject data)
        {
            FrameworkLogger.Error("Failed to find [data] in Json");
            return;
        }

        if (data["value"] is { } value)
        {
            if (data["player_name"].GetString(false) is { } name)
            {
                player.Name = name;
                FrameworkLogger.Message("Display Name is = " + name);
            }

            GrantLinkReward(player);
            OnRegisterReceived(data, value);
            return;
        }

        OnExistingPlayerLinkReceived(data, data["player"]);
    }

    /// <summary>The outside account belongs to another player: its code and what the settings show of that player.</summary>
    protected virtual void OnExistingPlayerLinkReceived(JsonObject data, JsonNode? existing)
    {
        string? code = data["code"].GetString(false);
        if (code == null)
        {
            FrameworkLogger.Warning("The existing player's code is not text");
        }

        if (Documents.MoldManager.Get()?.ParsePlayer<PlayerMold>(existing) is not Player received)
        {
            FrameworkLogger.Error("Did not receive a player in the expected location in json");
            return;
        }

        int level = 0;
        if (received.GetHome() is { } home)
        {
            level = home.GetLevel();
        }
        else
        {
            FrameworkLogger.Error("Could not get Home city for receivedPlayer");
        }

        FrameworkLogger.Message("Existing player name was: " + received.Name);
        FireRegisterEvent(new AccountEventRegisterArgs(currentPlayer, socialType, code, ThirdPartyAction.Register, true,
            received.Name, received.NetworkPower, level, received.PlayerIcon));
    }

    /// <summary>Raises the arguments on the hub's account event, then the task's own event.</summary>
    protected void FireRegisterEvent(AccountEventRegisterArgs args)
    {
        ModelSession.GetPlayerEvents()?.InvokeAccountEvent(args);
        MessageQueue.InvokeGeneric(ref RegisterResultEvent, this, args);
    }

    protected void FireRegisterEvent(string? linkedId) =>
        FireRegisterEvent(new AccountEventRegisterArgs(currentPlayer, socialType, linkedId, ThirdPartyAction.Register));

    private void GrantLinkReward(Player player)
    {
        if (socialType == SocialLinkType.Steam || player.ThirdPartyLinked)
        {
            return;
        }

        player.ThirdPartyLinked = true;
        string subtype = LoadingUtils.GetServerConfig()?.GetString("thirdparty_reward", DefaultRewardSubtype) ?? DefaultRewardSubtype;
        if (Documents.MoldManager.Get()?.HasMold("reward", subtype) != true)
        {
            // Creating it would throw and lose the rest of the reply.
            FrameworkLogger.Error("No link reward " + subtype);
            return;
        }

        player.Controller?.GrantReward(Reward.Create(subtype), RewardSource.ThirdPartyLink, 1, 1);
    }
}
