namespace Zorvikar.LocalServer;

/// <summary>What a scripted reply does in place of the server's usual answer.</summary>
public enum ScriptedReplyKind
{
    /// <summary>Answer as the server would without a script (only the delay applies).</summary>
    Normal,

    /// <summary>A success envelope carrying the given result.</summary>
    Success,

    /// <summary>An error envelope with the code; a command's request id is kept in it.</summary>
    Error,

    /// <summary>An error envelope that names the last command but carries no request id.</summary>
    ErrorWithoutRequestId,

    /// <summary>The given JSON sent exactly as it is.</summary>
    Raw,

    /// <summary>No answer at all.</summary>
    NoReply,

    /// <summary>The connection is closed instead of answering.</summary>
    DropConnection,

    /// <summary>HTTP only: a bare status code with an optional text body.</summary>
    HttpStatus,
}
