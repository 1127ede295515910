namespace Zorvikar.Client.Framework.Network;

/// <summary>The round trip of one answered command.</summary>
public sealed class NetworkResponseStat
{
    public NetworkResponseStat(long responseTime, string responseCommand)
    {
        ResponseTime = responseTime;
        ResponseCommand = responseCommand;
    }

    /// <summary>Milliseconds from the write to the answer.</summary>
    public long ResponseTime { get; }

    public string ResponseCommand { get; }
}
