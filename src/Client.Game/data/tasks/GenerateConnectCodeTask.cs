/*
 * Requests a connect code and passes it to the player events; nothing is checked or changed
 * locally beforehand.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for a code that connects the account to another device ("/player/generate_connect_code").</summary>
public class GenerateConnectCodeTask : BaseTask
{
    public override bool Validate() => true;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "generate_connect_code");

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // A missing code, or one that isn't a JSON string (a number such as 123), becomes null.
        // The event is raised all the same, so its listeners must cope with a null code.
        string? code = request.JsonData.Get("data").Get("code") is System.Text.Json.Nodes.JsonValue value && value.TryGetValue(out string? text) ? text : null;
        ModelSession.GetPlayerEvents()?.InvokeConnectCodeEvent(new ConnectCodeEventArgs(ConnectCodeEventType.Code, code));
    }
}
