using System.Globalization;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Holds a command back until the object it names has its server uid, then writes the uid into the
/// command's parameters in place of the placeholder and lets the command go.
/// </summary>
/// <remarks>
/// A <see cref="UniqueIdObject"/> announces its id synchronously, so the parameters are rewritten in the
/// same call that sets the id, before the send queue is told. An <see cref="IUniqueIdObject"/> announces
/// through the main-thread queue; a sending pass may ask before that announcement has come round, so for it
/// asking is what writes the id in.
/// </remarks>
public sealed class UniqueIdPrerequisite : IPrerequisite
{
    private readonly NetCommand command;
    private readonly UniqueIdObject? uniqueId;
    private readonly IUniqueIdObject? pending;
    private readonly object applyLock = new();
    private EventHandler? prerequisiteMetEvent;
    private bool applied;

    public UniqueIdPrerequisite(NetCommand command, UniqueIdObject uniqueId)
    {
        this.command = command;
        this.uniqueId = uniqueId;
        uniqueId.UniqueIdEvent += OnUniqueIdSet;
        uniqueId.UniqueIdFailedEvent += OnUniqueIdFailed;
        if (uniqueId.HasUniqueId)
        {
            Rewrite(UniqueIdObject.UniqueIdTag, uniqueId.UniqueId);
            applied = true;
        }
    }

    public UniqueIdPrerequisite(NetCommand command, IUniqueIdObject pending)
    {
        this.command = command;
        this.pending = pending;
        pending.UniqueIdAssigned += OnUniqueIdAssigned;
        IsMet();
    }

    /// <summary>Called when the id will never come, with the error of the refusal that decided it.</summary>
    public event Action<Error>? Cancelled;

    public bool IsMet()
    {
        if (uniqueId != null)
        {
            // Met once the id is written in, not merely known: a sending pass on another thread never
            // takes the command between the two.
            return Volatile.Read(ref applied);
        }

        lock (applyLock)
        {
            if (!applied && pending!.GetUniqueId() > 0)
            {
                pending.UniqueIdAssigned -= OnUniqueIdAssigned;
                Rewrite(pending.GetUniqueIdPlaceholder(), pending.GetUniqueId());
                applied = true;
            }

            return applied;
        }
    }

    public void AddListener(EventHandler listener) => prerequisiteMetEvent += listener;

    public void RemoveListener(EventHandler listener) => prerequisiteMetEvent -= listener;

    private void OnUniqueIdSet()
    {
        // A second id finds no placeholder left; the queue is still told to look again.
        Rewrite(UniqueIdObject.UniqueIdTag, uniqueId!.UniqueId);
        Volatile.Write(ref applied, true);
        MessageQueue.Invoke(prerequisiteMetEvent);
    }

    private void OnUniqueIdFailed(Error error)
    {
        if (!Volatile.Read(ref applied))
        {
            Cancelled?.Invoke(error);
        }
    }

    private void OnUniqueIdAssigned(object? sender, EventArgs e)
    {
        if (IsMet())
        {
            // Even when a sending pass already wrote the uid in, the listeners hear of it: one more
            // pass finds nothing left to send.
            MessageQueue.Invoke(prerequisiteMetEvent, this);
        }
    }

    private void Rewrite(string placeholder, long id)
    {
        // The parameters are form-encoded, so the placeholder appears in them escaped.
        string escaped = Uri.EscapeDataString(placeholder);
        string? parameters = command.Params;
        if (!string.IsNullOrEmpty(parameters) && escaped.Length > 0)
        {
            command.Params = parameters.Replace(escaped, id.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }
}
