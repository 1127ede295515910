namespace Zorvikar.Platform.Attribution;

/// <summary>The attribution service's answer to one of its requests.</summary>
public sealed class AttributionResponseEventArgs(int statusCode, string? error) : EventArgs
{
    public int StatusCode { get; } = statusCode;

    public string? Error { get; } = error;
}
