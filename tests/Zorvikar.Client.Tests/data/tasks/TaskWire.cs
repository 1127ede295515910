using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>
/// Runs a task of a logged-in <see cref="PlayerWorld"/> up to its queued command, and plays a whole reply or
/// a refusal back to it as the command handler would, then the next dispatch.
/// </summary>
public sealed class TaskWire(PlayerWorld world)
{
    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    /// <summary>Executes the task (it must run) and answers the one command it queued.</summary>
    public NetCommand Send(BaseTask task)
    {
        Handler.SetEnabled(true);
        Handler.GetCommandQueue().Clear();
        Assert.True(task.Execute(), task + " refused to run");
        return Assert.Single(Handler.GetCommandQueue().GetCommands());
    }

    /// <summary>Answers the command with the reply's text, then dispatches twice (the task's events are queued by its handler).</summary>
    public void Answer(NetCommand command, string reply)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
        world.Dispatch();
        world.Dispatch();
    }

    public void Refuse(NetCommand command, int code = 10005)
    {
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = (Error)code });
        world.Dispatch();
        world.Dispatch();
    }
}
