using System.Globalization;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Holds a command back until the object it names has its server uid, then writes the uid into the
/// command's parameters in place of the placeholder and lets the command go. Met means the uid is
/// already written in: a sending pass may ask before the object's assignment event has come round,
/// so asking is what writes it.
/// </summary>
public sealed class UniqueIdPrerequisite : IPrerequisite
{
    private readonly NetCommand command;
    private readonly IUniqueIdObject uniqueId;
    private readonly object applyLock = new();
    private EventHandler? met;
    private bool applied;

    public UniqueIdPrerequisite(NetCommand command, IUniqueIdObject uniqueId)
    {
        this.command = command;
        this.uniqueId = uniqueId;
        uniqueId.UniqueIdAssigned += OnUniqueIdAssigned;
        IsMet();
    }

    public bool IsMet()
    {
        lock (applyLock)
        {
            if (!applied && uniqueId.GetUniqueId() > 0)
            {
                Apply();
            }

            return applied;
        }
    }

    public void AddListener(EventHandler listener) => met += listener;

    public void RemoveListener(EventHandler listener) => met -= listener;

    private void OnUniqueIdAssigned(object? sender, EventArgs e)
    {
        if (IsMet())
        {
            // Even when a sending pass already wrote the uid in, the listeners hear of it: one more
            // pass finds nothing left to send.
            MessageQueue.Invoke(met, this);
        }
    }

    private void Apply()
    {
        uniqueId.UniqueIdAssigned -= OnUniqueIdAssigned;

        // The parameters are form-encoded, so the placeholder appears in them escaped.
        string placeholder = Uri.EscapeDataString(uniqueId.GetUniqueIdPlaceholder());
        string? parameters = command.Params;
        if (!string.IsNullOrEmpty(parameters) && placeholder.Length > 0)
        {
            command.Params = parameters.Replace(placeholder, uniqueId.GetUniqueId().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        applied = true;
    }
}
