namespace Zorvikar.Platform.Push;

/// <summary>A refusal of the push-endpoint service: its error code and its message, which may quote the endpoint.</summary>
public sealed class PushEndpointException(string code, string message) : Exception(message)
{
    public const string InvalidParameter = "InvalidParameter";

    public string Code { get; } = code;
}
