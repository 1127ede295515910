using System.Collections.Concurrent;

namespace Zorvikar.Platform.Push;

/// <summary>
/// The push-endpoint service kept on the machine: endpoints are made per token, enabled, holding their token. A test
/// may disable one, or make the next creation refused as the real service refuses a token that has an endpoint
/// already, quoting it. Calls are recorded with their secrets masked.
/// </summary>
public sealed class PushEndpointsStandIn : RecordingStandIn, IPushEndpoints
{
    public const string EndpointPrefix = "arn:aws:sns:us-east-1:000000000000:endpoint/GCM/zorvikar/";

    private readonly ConcurrentDictionary<string, Dictionary<string, string>> endpoints = new(StringComparer.Ordinal);
    private volatile string? refuseAsExisting;

    public PushEndpointsStandIn(IPlatformLog log)
        : base("PushEndpoints", log)
    {
    }

    /// <summary>The endpoints made or added so far.</summary>
    public IReadOnlyCollection<string> Endpoints => [.. endpoints.Keys];

    /// <summary>An endpoint the service knows already, as one made for an earlier install.</summary>
    public void Add(string endpointArn, string token, bool enabled = true) =>
        endpoints[endpointArn] = new Dictionary<string, string>(StringComparer.Ordinal) { ["Enabled"] = enabled ? "true" : "false", ["Token"] = token };

    public void Disable(string endpointArn)
    {
        if (endpoints.TryGetValue(endpointArn, out var attributes))
        {
            lock (attributes)
            {
                attributes["Enabled"] = "false";
            }
        }
    }

    /// <summary>The next creation is refused because <paramref name="endpointArn"/> holds the token already.</summary>
    public void RefuseNextCreationAsExisting(string endpointArn) => refuseAsExisting = endpointArn;

    public Task<string> CreatePlatformEndpointAsync(string platformApplicationArn, string token, string customUserData)
    {
        Record(nameof(CreatePlatformEndpointAsync), PlatformSecret.Mask(platformApplicationArn), PlatformSecret.Mask(token), PlatformSecret.Mask(customUserData));
        if (Interlocked.Exchange(ref refuseAsExisting, null) is { } existing)
        {
            return Task.FromException<string>(new PushEndpointException(PushEndpointException.InvalidParameter,
                "Invalid parameter: Token Reason: Endpoint " + existing + " already exists with the same Token, but different attributes."));
        }

        string made = EndpointPrefix + Guid.NewGuid().ToString("N");
        Add(made, token);
        return Task.FromResult(made);
    }

    public Task<IReadOnlyDictionary<string, string>?> GetEndpointAttributesAsync(string endpointArn)
    {
        Record(nameof(GetEndpointAttributesAsync), PlatformSecret.Mask(endpointArn));
        if (!endpoints.TryGetValue(endpointArn, out var attributes))
        {
            return Task.FromResult<IReadOnlyDictionary<string, string>?>(null);
        }

        lock (attributes)
        {
            return Task.FromResult<IReadOnlyDictionary<string, string>?>(new Dictionary<string, string>(attributes, StringComparer.Ordinal));
        }
    }
}
