using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>Reads the reply of a request and decides between success, an ordinary failure and a desynchronisation.</summary>
public abstract class BaseCommandProtocolHandler : ICommandProtocolHandler
{
    protected readonly NetworkHandler networkHandler;
    protected bool destroyed;

    protected BaseCommandProtocolHandler(NetworkHandler networkHandler)
    {
        this.networkHandler = networkHandler;
    }

    public abstract bool Send(NetCommandRequest request);

    public virtual void HandleRequestResponse(NetCommandRequest request, JsonNode? json, long receivedTime)
    {
        if (destroyed)
        {
            return;
        }

        request.SetReceivedTime(receivedTime);
        JsonResponse? response = networkHandler.GetJsonResponseHandler().HandleResponse(json);
        if (response is null)
        {
            request.RequestFailed();
            return;
        }

        request.JsonData = json;
        Complete(request, response);
    }

    /// <summary>
    /// The same for a reply frame parsed as a value: the request takes the frame whole, its envelope is read
    /// from the value, and its tree is made only when something asks for it.
    /// </summary>
    protected void HandleRequestResponse(NetCommandRequest request, JsonEventArgs reply)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(reply);
        if (destroyed)
        {
            return;
        }

        request.ReplyElement = reply.HandOver();
        request.SetReceivedTime(reply.ReceivedTime);
        JsonResponse? response = networkHandler.GetJsonResponseHandler().HandleResponse(reply);
        if (response is null)
        {
            request.RequestFailed();
            return;
        }

        request.SetReplyTree(reply);
        Complete(request, response);
    }

    /// <summary>
    /// A reply with a text that does not decode: nothing in it can be trusted, nor what the server did, so
    /// the request fails as an invalid answer (which reloads the session) instead of waiting for ever.
    /// </summary>
    protected void HandleUnreadableResponse(NetCommandRequest request, long receivedTime)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (destroyed)
        {
            return;
        }

        request.SetReceivedTime(receivedTime);
        request.IsDesynced = true;
        request.Error = Error.ClientInvalidServerResponse;
        request.RequestFailed();
    }

    private void Complete(NetCommandRequest request, JsonResponse response)
    {
        if (response.success)
        {
            request.RequestSucceeded();
            return;
        }

        Error error = response.error;
        if (ErrorUtils.IsRetryError(error))
        {
            request.Error = error;
            request.RequestFailed();
            return;
        }

        bool recoverable = error == Error.Sync
            ? request.NetCommand.RecoverableSyncError
            : ErrorUtils.IsClientSafeError(error);
        if (recoverable)
        {
            request.Error = error;
            request.RequestFailed();
            return;
        }

        if (error == Error.Sync)
        {
            string text = "Encountered a desync SYNC error for command: " + request.GetApiCommand();
            NetLogger.Warning(text);
            QuvLogger.Log(text, LogLevel.Warning, QuvCategory.Networking);
        }

        request.IsDesynced = true;
        request.DesyncMessage = response.errorMessage;
        request.Error = error;
        request.RequestFailed();
    }
}
