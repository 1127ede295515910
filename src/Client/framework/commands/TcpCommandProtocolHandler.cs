/*
 * Carries commands over the game's TCP connection. Send wraps a request in a packet, ties the
 * packet's outcome events to the request and queues it. Incoming JSON packets arrive through an
 * event: one with an integer data.request_id is matched to its queued request, and the rest go to
 * the shared response handler, which may lead to a resend.
 */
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
        // With no JSON filter registered, requests can still be sent but no replies arrive through
        // this handler.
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

        // The events are hooked up before the packet is queued, so its outcome cannot be missed.
        // True means queued, not sent; a later failure reaches the request through
        // RequestFailedToSend.
        var packet = new TcpSendPacket(request.GetTcpCommandCall());
        packet.OnPacketSent += request.PacketSent;
        packet.OnPacketFailedToSend += request.RequestFailedToSend;
        networkHandler.GetTcpHandler().PacketWriter.Add(packet);
        return true;
    }

    private void OnJsonPacketReceived(object? sender, EventArgs e)
    {
        if (destroyed || e is not JsonEventArgs { Json: { } json } args)
        {
            return;
        }

        JsonNode? id = requestIdPath.Get(json);
        // An id that is missing or not an integer marks a message that answers no request, handled
        // further down.
        if (id.GetKind() == JsonDataKind.Integer)
        {
            int requestId = id.GetInt(false);
            NetCommandRequest? request = commandHandler.GetRequestQueue().GetByRequestId(requestId);
            // A reply whose request is no longer queued is logged and dropped, without reaching
            // the shared handler.
            if (request is null)
            {
                NetLogger.Error("Unable to find request: " + requestId);
                return;
            }

            // Set before the response is handled, so that the handling can read it.
            request.ReplyElement = args.HasElement ? args.Element : null;
            HandleRequestResponse(request, json, args.ReceivedTime);
            return;
        }

        JsonResponse? response = networkHandler.GetJsonResponseHandler().HandleResponse(json);
        // Resends only when the response failed, names a non-empty last command and carries a
        // retryable error.
        if (response is { success: false, lastCommand: { Length: > 0 } lastCommand } && ErrorUtils.IsRetryError(response.error))
        {
            NetLogger.Warning("Retrying non-request response: " + response.error);
            networkHandler.GetTcpHandler().PacketWriter.Add(new TcpPacket(lastCommand));
        }
    }
}
