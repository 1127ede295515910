using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Fetches the player's whole snapshot ("/player/load" without parameters). The reply is looked at on a
/// pool thread and handed to the main thread as a <see cref="PlayerLoadResult"/>, exactly once per task;
/// a refusal or an unusable reply hands over the invalid result.
/// </summary>
public class PlayerLoadTask : BaseTask
{
    public const string Verb = "load";

    public PlayerLoadTask(IGameManager? gameManager)
        : base(gameManager)
    {
    }

    /// <summary>Raised on the main thread with the result as sender (and as arguments).</summary>
    public event EventHandler<PlayerLoadResult>? OnPlayerLoaded;

    public override bool Validate() => gameManager != null;

    /// <summary>[pool] Reads the snapshot and its time out of the answered request.</summary>
    public void OnParsePlayerThreaded(object? threadState)
    {
        try
        {
            if (threadState is not NetCommandRequest request)
            {
                Failed();
                return;
            }

            JsonNode? reply = request.JsonData;
            if (JsonPath.ResultPath.Get(reply) is not JsonObject snapshot)
            {
                Failed();
                return;
            }

            Post(new PlayerLoadResult(snapshot, Snapshot(request.ReplyElement), ReadTime(reply)));
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            Failed();
        }
    }

    public void Failed() => Post(PlayerLoadResult.Failed);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + Verb);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (!WorkItems.TryQueue(() => OnParsePlayerThreaded(request)))
        {
            OnParsePlayerThreaded(request);
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request) => Failed();

    // The reply's "data"/"result" object as it was parsed; none for a reply that came only as a tree.
    private static JsonElement? Snapshot(JsonElement? reply) =>
        reply is { ValueKind: JsonValueKind.Object } frame
        && frame.TryGetProperty("data", out JsonElement data) && data.ValueKind == JsonValueKind.Object
        && data.TryGetProperty("result", out JsonElement result) && result.ValueKind == JsonValueKind.Object
            ? result
            : null;

    private static long ReadTime(JsonNode? reply) =>
        reply.Get("time") is JsonValue time && time.GetValueKind() == JsonValueKind.Number && time.TryGetValue(out long seconds) ? seconds : -1;

    private void Post(PlayerLoadResult result) => MessageQueue.InvokeGeneric(ref OnPlayerLoaded, result, result);
}
