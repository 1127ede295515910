namespace Zorvikar.LocalServer.Game;

/// <summary>What a request id means against a device's call history.</summary>
internal enum CallCheck
{
    /// <summary>Not seen before and above every id seen: a new request.</summary>
    New,

    /// <summary>Seen and answered: the client sends the same request again.</summary>
    Answered,

    /// <summary>Seen and not answered yet: the answer will still come (or never, when scripted so).</summary>
    Pending,

    /// <summary>Below the ids seen and not one of them: the client reused or lost count of its ids.</summary>
    Backwards,
}
