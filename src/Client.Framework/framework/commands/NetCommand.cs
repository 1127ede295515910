using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>
/// One server action: a command path (an interface prefix and a verb) with optional form-encoded
/// parameters. Each attempt to send it is a <see cref="NetCommandRequest"/>; the outcome comes back through
/// the command's two events, always on the main thread.
/// </summary>
public class NetCommand
{
    private readonly string command;

    // The parameter text, or a text with a last parameter kept plain (ParametersAndLast): one reference, so that
    // a reader sees both parts of the same parameters.
    private volatile object? parameters;
    private volatile bool responseReceived;

    public NetCommand(string command)
        : this(command, null)
    {
    }

    public NetCommand(string command, string? parameters, bool recoverSyncError = false)
    {
        this.command = command;
        this.parameters = parameters;
        RecoverableSyncError = recoverSyncError;
    }

    /// <summary>
    /// A command whose parameters end with a pair kept as its plain value: a request writes it escaped straight into
    /// its line as the line is packed, and no parameter text is made unless something reads <see cref="Params"/>.
    /// </summary>
    public NetCommand(string command, string? parameters, FormParameter lastParameter, bool recoverSyncError = false)
        : this(command, null, recoverSyncError)
    {
        ArgumentNullException.ThrowIfNull(lastParameter);
        this.parameters = new ParametersAndLast(parameters, lastParameter);
    }

    /// <summary>The server answered with success; the source is the request.</summary>
    public event EventHandler? ResponseReceived;

    /// <summary>The attempt failed for any reason; the source is the request, whose error says why.</summary>
    public event EventHandler? ResponseFailed;

    public string Command => command;

    /// <summary>
    /// The parameter text, with a kept last parameter escaped onto its end (made anew at each read). Rewritten by a unique-id
    /// prerequisite when the uid it waits for arrives; the text set is then the whole of the parameters.
    /// </summary>
    public string? Params
    {
        get => parameters switch
        {
            ParametersAndLast { Text: { Length: > 0 } text, Last: var last } => text + "&" + last,
            ParametersAndLast both => both.Last.ToString(),
            var text => (string?)text,
        };
        set => parameters = value;
    }

    /// <summary>The parameters as a request's line writes them: the text, and the last parameter kept plain if there is one.</summary>
    internal (string? Text, FormParameter? Last) LineParameters => parameters switch
    {
        ParametersAndLast both => (both.Text, both.Last),
        var text => ((string?)text, null),
    };

    /// <summary>While present and not met, the command waits in the send queue and later ones overtake it.</summary>
    public IPrerequisite? Prerequisite { get; set; }

    /// <summary>When set, a Sync reply is an ordinary failure of this command rather than a desynchronisation.</summary>
    public bool RecoverableSyncError { get; set; }

    public bool IsResponseReceived => responseReceived;

    // The outcome is posted, not raised: its listeners (the command handler's bookkeeping, then the task) run from
    // the main-thread queue after the request that found it has been disposed and the frame that carried the reply
    // has been dispatched to its other listeners, whichever thread the outcome was found on. A listener may then send
    // the next command or read the model without meeting a request still half-way through its ending.
    public void OnResponse(NetCommandRequest request)
    {
        MessageQueue.Invoke(ResponseReceived, request);
        responseReceived = true;
    }

    public void OnFailure(NetCommandRequest request) => MessageQueue.Invoke(ResponseFailed, request);

    public void ClearEvents()
    {
        ResponseReceived = null;
        ResponseFailed = null;
    }

    public override string ToString() => command;

    private sealed record ParametersAndLast(string? Text, FormParameter Last);
}
