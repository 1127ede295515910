namespace Zorvikar.Platform;

/// <summary>
/// One call a stand-in was asked, as it was recorded: secrets in the arguments are already masked.
/// </summary>
public sealed record PlatformCall(string Service, string Operation, IReadOnlyList<string> Arguments)
{
    /// <summary>The call as written to the log, e.g. "Crash.SetUserMetadata(server, Live)".</summary>
    public string Text => $"{Service}.{Operation}({string.Join(", ", Arguments)})";

    public override string ToString() => Text;
}
