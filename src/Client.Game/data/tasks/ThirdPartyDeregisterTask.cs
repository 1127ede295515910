using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Unlinks an outside account ("/player/thirdparty_deregister"); the player's id field is left as it is.</summary>
public class ThirdPartyDeregisterTask : BaseTask
{
    private readonly Player? currentPlayer;
    private readonly SocialLinkType socialType;
    private readonly string type;

    public ThirdPartyDeregisterTask(Player? currentPlayer, SocialLinkType socialType, string type)
    {
        this.currentPlayer = currentPlayer;
        this.socialType = socialType;
        this.type = type;
    }

    /// <summary>The answer, with the task as sender; raised on the player event hub's account event as well.</summary>
    public event EventHandler<AccountEventDeregisterArgs>? DeregisterResultEvent;

    public override bool Validate() => currentPlayer != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("type", type);
        return new NetCommand(CommandInterface.Player + "thirdparty_deregister", parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var args = new AccountEventDeregisterArgs(currentPlayer, socialType);
        MessageQueue.InvokeGeneric(ref DeregisterResultEvent, this, args);
        ModelSession.GetPlayerEvents()?.InvokeAccountEvent(args);
    }
}
