using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>Sends requests as "call" lines on the game connection and routes replies to them by request id.</summary>
public sealed class TcpCommandProtocolHandler : BaseCommandProtocolHandler
{
    private static readonly JsonPath requestIdPath = new("data", "request_id");

    private readonly NetCommandHandler commandHandler;

    public TcpCommandProtocolHandler(NetworkHandler networkHandler, NetCommandHandler commandHandler)
        : base(networkHandler)
    {
        this.commandHandler = commandHandler;
        ITcpPacketFilter? json = networkHandler.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json);
        if (json is not null)
        {
            json.PacketReceived += OnJsonPacketReceived;
        }
    }

    public override bool Send(NetCommandRequest request)
    {
        if (destroyed)
        {
            return false;
        }

        // The request writes its line into the writer's buffer as it is packed.
        var packet = new TcpSendPacket((IUtf8Text)request);
        packet.OnPacketSent += request.PacketSent;
        packet.OnPacketFailedToSend += request.RequestFailedToSend;
        networkHandler.GetTcpHandler().PacketWriter.Add(packet);
        return true;
    }

    private void OnJsonPacketReceived(object? sender, EventArgs e)
    {
        if (destroyed || e is not JsonEventArgs args || (!args.HasElement && args.Json is null))
        {
            return;
        }

        // The request id is read from the frame as it was parsed: a push, most of what arrives, needs no tree.
        if (ReadRequestId(args) is { } requestId)
        {
            NetCommandRequest? request = commandHandler.GetRequestQueue().GetByRequestId(requestId);
            if (request is null)
            {
                NetLogger.Error("Unable to find request: " + requestId);
                return;
            }

            // A reply outlives the frame's dispatch (its task reads it on a pool thread): a parsed one is
            // handed over whole, a tree as it stands.
            if (!args.TextsDecode)
            {
                HandleUnreadableResponse(request, args.ReceivedTime);
            }
            else if (args.HasElement)
            {
                HandleRequestResponse(request, args);
            }
            else
            {
                request.ReplyElement = null;
                HandleRequestResponse(request, args.Json, args.ReceivedTime);
            }

            return;
        }

        // Not a reply: a push or a greeting that the other listeners of the frame refuse as it stands.
        if (!args.TextsDecode)
        {
            return;
        }

        JsonResponse? response = networkHandler.GetJsonResponseHandler().HandleResponse(args);
        if (response is { success: false, lastCommand: { Length: > 0 } lastCommand } && ErrorUtils.IsRetryError(response.error))
        {
            NetLogger.Warning("Retrying non-request response: " + response.error);
            networkHandler.GetTcpHandler().PacketWriter.Add(new TcpPacket(lastCommand));
        }
    }

    // The integer "request_id" of the frame's "data", read as the tree's path reads it; none otherwise.
    private static int? ReadRequestId(JsonEventArgs args)
    {
        if (!args.HasElement)
        {
            JsonNode? node = requestIdPath.Get(args.Json);
            return node.GetKind() == JsonDataKind.Integer ? node.GetInt(false) : null;
        }

        // A frame whose texts do not decode may have a name that does not: it is passed over, as no name it is.
        if (JsonTextCheck.TryGetProperty(args.Element, "data"u8, out JsonElement data)
            && JsonTextCheck.TryGetProperty(data, "request_id"u8, out JsonElement id)
            && CommonJsonDataExtensions.ClassifyElement(id, out long whole, out _) == JsonDataKind.Integer)
        {
            return (int)whole;
        }

        return null;
    }
}
