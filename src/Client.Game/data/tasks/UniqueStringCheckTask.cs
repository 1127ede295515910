using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server whether a name or tag is taken; the word filter's refusal is an answer too.</summary>
public abstract class UniqueStringCheckTask : BaseTask
{
    protected readonly string targetString;

    protected UniqueStringCheckTask(string targetString)
    {
        this.targetString = targetString;
    }

    /// <summary>Raised on the main thread with no sender.</summary>
    public event EventHandler<UniqueNameCheckEventArgs>? ResultsReceived;

    /// <summary>What the listeners are told was checked.</summary>
    public abstract UniqueNameCheckEventType UniqueNameCheckEventType { get; }

    protected override bool OnExecute() => true;

    protected override void ClearEvents()
    {
        ResultsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not JsonObject data || data.Get("exists") is not { } exists)
        {
            return;
        }

        MessageQueue.InvokeGeneric(ref ResultsReceived, null, new UniqueNameCheckEventArgs(UniqueNameCheckEventType, targetString, exists.GetBoolean(true)));
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.Error == Error.SwearFilterFailure)
        {
            MessageQueue.InvokeGeneric(ref ResultsReceived, null, new UniqueNameCheckEventArgs(UniqueNameCheckEventType, targetString, false, true));
        }
    }
}
