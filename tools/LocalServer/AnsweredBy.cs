namespace Zorvikar.LocalServer;

/// <summary>What answered a call.</summary>
public enum AnsweredBy
{
    /// <summary>A test's scripted reply, which stands above every rule.</summary>
    Script,

    /// <summary>The path's rule.</summary>
    Rule,

    /// <summary>No rule, and the server was told to answer such paths with a plain success (transport tests).</summary>
    PlainSuccess,

    /// <summary>No rule: answered as an invalid request.</summary>
    Unhandled,
}
