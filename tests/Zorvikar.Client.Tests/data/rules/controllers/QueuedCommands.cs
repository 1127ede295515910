using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>
/// Reads the commands the game's tasks queued on an unconnected command handler, before the next dispatch
/// would try to send them, and plays the server's answer to each.
/// </summary>
public sealed class QueuedCommands(GameManager game)
{
    private NetCommandHandler Handler => game.GetNetworkHandler().GetCommandHandler();

    /// <summary>Everything queued or handed to the unconnected writer since the last take, in order; the handler keeps none of it.</summary>
    public List<NetCommand> Take()
    {
        var requests = Handler.GetRequestQueue();
        var commands = (requests.GetProcessingRequests() ?? []).Select(request => request.NetCommand).ToList();
        requests.ClearProcessingRequests();
        var queue = Handler.GetCommandQueue();
        commands.AddRange(queue.GetCommands());
        queue.Clear();
        return commands;
    }

    public void Answer(NetCommand command, string result = "{}") =>
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("{\"data\": {\"result\": " + result + "}}") });

    /// <summary>A refusal the caller handles in place (an error the handler does not retry).</summary>
    public void Refuse(NetCommand command) => command.OnFailure(new NetCommandRequest(1, -1, command) { Error = (Error)10005 });
}
