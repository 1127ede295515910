using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Fetches the player's snapshot ("/player/load"). The reply is read on a pool thread and handed to the
/// main thread as a <see cref="PlayerLoadResult"/>; a failure hands over an empty result.
/// </summary>
public class PlayerLoadTask : BaseTask
{
    public const string Verb = "load";

    public PlayerLoadTask(IGameManager? gameManager)
        : base(gameManager)
    {
    }

    /// <summary>Raised on the main thread with the result, once per reply.</summary>
    public event EventHandler<PlayerLoadResult>? OnPlayerLoaded;

    protected override bool Validate() => gameManager != null;

    protected override NetCommand GetNetCommand() => new(CommandInterface.Player + Verb);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        JsonNode? reply = request.JsonData;
        if (!ThreadPool.QueueUserWorkItem(_ => Post(Read(reply))))
        {
            Post(Read(reply));
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request) => Post(PlayerLoadResult.Failed);

    private static PlayerLoadResult Read(JsonNode? reply)
    {
        try
        {
            JsonNode? time = reply.Get("time");
            long requestTime = time == null ? 0 : Math.Max(0, time.GetLong(false));
            return JsonPath.ResultPath.Get(reply) is JsonObject snapshot ? new PlayerLoadResult(snapshot, requestTime) : PlayerLoadResult.Failed;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return PlayerLoadResult.Failed;
        }
    }

    private void Post(PlayerLoadResult result) => MessageQueue.InvokeGeneric(ref OnPlayerLoaded, this, result);
}
