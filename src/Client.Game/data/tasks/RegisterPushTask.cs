/*
 * Sends a push token, together with whichever of three further ids are present, to the server for
 * the current player. Validate compares the endpoint with the active device's and refuses when
 * there is no such device or nothing new to tell. CreateNetCommand then builds the form from the
 * values given at construction, and an accepted request raises the result event through the
 * message queue.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Registers the device's messaging token and endpoint for pushes ("/player/register_push"); the endpoint is
/// not stored locally. An endpoint equal to the active device's is not sent again.
/// </summary>
public class RegisterPushTask : BaseTask
{
    private readonly string? snsEndpointArn;
    private readonly string? swrveId;
    private readonly string? leanplumId;
    private readonly string? pushToken;

    public RegisterPushTask(string? snsEndpointArn, string? swrveId, string? leanplumId, string? pushToken)
    {
        this.snsEndpointArn = snsEndpointArn;
        this.swrveId = swrveId;
        this.leanplumId = leanplumId;
        this.pushToken = pushToken;
    }

    /// <summary>
    /// Null data is let through as four null values, so this constructor does not throw on it.
    /// </summary>
    public RegisterPushTask(PushRegistrationData data)
        : this(data?.snsEndpointArn, data?.swrveId, data?.leanplumId, data?.pushToken)
    {
    }

    /// <summary>Raised with the task as sender when the server took the registration.</summary>
    public event EventHandler? RegisterPushResultEvent;

    public override bool Validate()
    {
        if (PushTaskChecks.ActiveDevice("Push: ") is not { } device)
        {
            return false;
        }

        // The endpoint alone decides here: a match stops the request even if the other ids differ,
        // while a null or empty endpoint skips the comparison and lets the request go out.
        if (!string.IsNullOrEmpty(snsEndpointArn) && string.Equals(snsEndpointArn, device.SnsEndpointArn, StringComparison.Ordinal))
        {
            FrameworkLogger.Message("Push: Endpoint has not changed");
            return false;
        }

        return true;
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("push_token", pushToken);
        // The token is added whatever its value, but each of the three ids below goes in only when
        // it has text, so the form omits the field instead of carrying a blank one.
        if (!string.IsNullOrEmpty(snsEndpointArn))
        {
            parameters.AddParam("sns_endpoint_arn", snsEndpointArn);
        }

        if (!string.IsNullOrEmpty(swrveId))
        {
            parameters.AddParam("swrve_id", swrveId);
        }

        if (!string.IsNullOrEmpty(leanplumId))
        {
            parameters.AddParam("leanplum_id", leanplumId);
        }

        return new NetCommand(CommandInterface.Player + "register_push", parameters.ToString());
    }

    /// <summary>
    /// Handlers are looked up when the queued action runs, not when it is queued, and having none
    /// is fine.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) => MessageQueue.InvokeAction(() => RegisterPushResultEvent?.Invoke(this, EventArgs.Empty));
}
