using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The push service's registration of this device: its messaging token, endpoint and the two marketing services' ids.
/// Every setter raises its event through the main-thread queue, so listeners run on a later frame, even when the value
/// did not change: a token set again is still a token to check.
/// </summary>
public sealed class PushRegistrationData
{
    public PushRegistrationData()
    {
    }

    public PushRegistrationData(string? pushToken, string? snsEndpointArn, string? swrveId, string? leanplumId)
    {
        this.pushToken = pushToken;
        this.snsEndpointArn = snsEndpointArn;
        this.swrveId = swrveId;
        this.leanplumId = leanplumId;
    }

    public event EventHandler? OnPushTokenChanged;

    public event EventHandler? OnRegistrationChanged;

    public string? pushToken { get; private set; }

    public string? snsEndpointArn { get; private set; }

    public string? swrveId { get; private set; }

    public string? leanplumId { get; private set; }

    public string? GetPushToken() => pushToken;

    public string? GetSnsEndpointArn() => snsEndpointArn;

    public string? GetSwrveId() => swrveId;

    public string? GetLeanplumId() => leanplumId;

    public void SetPushToken(string? token)
    {
        pushToken = token;
        MessageQueue.Invoke(OnPushTokenChanged, this, EventArgs.Empty);
    }

    public void SetSnsEndpointArn(string? arn)
    {
        snsEndpointArn = arn;
        MessageQueue.Invoke(OnRegistrationChanged, this, EventArgs.Empty);
    }

    public void SetSwrveId(string? id)
    {
        swrveId = id;
        MessageQueue.Invoke(OnRegistrationChanged, this, EventArgs.Empty);
    }

    public void SetLeanplumId(string? id)
    {
        leanplumId = id;
        MessageQueue.Invoke(OnRegistrationChanged, this, EventArgs.Empty);
    }

    // Its texts are secrets of the device: a log line shows only which are there.
    public override string ToString() =>
        "PushRegistrationData [token=" + (pushToken != null) + ", endpoint=" + (snsEndpointArn != null) + "]";
}
