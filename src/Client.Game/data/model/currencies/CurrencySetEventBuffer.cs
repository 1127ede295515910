using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>
/// Folds every change of a currency set made before the next dispatch of the message queue into one
/// announcement per currency and source, carrying the summed change and the last amount; changes that
/// cancel out announce nothing. The player's wallet gets one when the player controller attaches.
/// </summary>
public class CurrencySetEventBuffer
{
    // An entry is never removed: there is one per (source, subtype) pair ever adjusted, and they are few.
    private readonly List<CurrencyEventBuffer> buffers = new(10);

    // Made once: a method group handed to the queue would make a new delegate at every flush asked for.
    private readonly EventHandler bufferComplete;
    private bool buffering;

    public CurrencySetEventBuffer()
    {
        bufferComplete = BufferComplete;
    }

    /// <summary>Posted with the buffer as sender.</summary>
    public event EventHandler<CurrencyChangeBufferedEventArgs>? CurrencyChanged;

    public void Adjust(CurrencySource source, string? subtype, long quantity, long current)
    {
        if (quantity == 0)
        {
            return;
        }

        CreateBuffer(source, subtype).Adjust(quantity, current);
        AttemptBuffer();
    }

    /// <summary>The entry of that source and subtype, appended when there is none yet.</summary>
    public CurrencyEventBuffer CreateBuffer(CurrencySource source, string? subtype)
    {
        var buffer = GetBuffer(source, subtype);
        if (buffer == null)
        {
            buffer = new CurrencyEventBuffer(source, subtype);
            buffers.Add(buffer);
        }

        return buffer;
    }

    public CurrencyEventBuffer? GetBuffer(CurrencySource source, string? subtype)
    {
        // A loop rather than a predicate: a lambda over source and subtype would be allocated at every change.
        foreach (var buffer in buffers)
        {
            if (buffer.currencySource == source && string.Equals(buffer.currencySubtype, subtype, StringComparison.Ordinal))
            {
                return buffer;
            }
        }

        return null;
    }

    /// <summary>Asks for one flush at the next dispatch; a flush already asked for covers every later change.</summary>
    public void AttemptBuffer()
    {
        if (buffering)
        {
            return;
        }

        buffering = true;
        MessageQueue.Invoke(bufferComplete, this);
    }

    /// <summary>The flush: announces each entry that holds a change, in the order the pairs were first seen, and zeroes them all.</summary>
    public void BufferComplete(object? sender, EventArgs? args)
    {
        foreach (var buffer in buffers)
        {
            if (buffer.change != 0)
            {
                MessageQueue.InvokeGeneric(
                    ref CurrencyChanged,
                    this,
                    new CurrencyChangeBufferedEventArgs(buffer.currencySource, buffer.currencySubtype ?? string.Empty, buffer.change, buffer.current));
            }

            buffer.Reset();
        }

        buffering = false;
    }

    /// <summary>Zeroes every entry; a flush already posted still runs and finds nothing to report.</summary>
    public void Reset()
    {
        foreach (var buffer in buffers)
        {
            buffer.Reset();
        }

        buffering = false;
    }
}
