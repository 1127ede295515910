using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>
/// Folds every power change made before the main thread's next dispatch into one power-changed event with
/// the sum, the latest total and where the gains and the losses came from.
/// </summary>
public class PowerBuffer
{
    private long change;
    private long current;
    private bool buffering;
    private PowerChangeSource gainSourceFlags;
    private PowerChangeSource lossSourceFlags;

    public void Adjust(long quantity, long current, PowerChangeSource source)
    {
        change += quantity;
        this.current = current;
        if (quantity >= 1)
        {
            gainSourceFlags |= source;
        }
        else
        {
            lossSourceFlags |= source;
        }

        AttemptBuffer();
    }

    /// <summary>The whole new power counts as the change.</summary>
    public void Set(long quantity, PowerChangeSource source)
    {
        change = quantity;
        current = quantity;
        gainSourceFlags |= source;
        AttemptBuffer();
    }

    public void Reset()
    {
        change = 0;
        current = 0;
        gainSourceFlags = PowerChangeSource.None;
        lossSourceFlags = PowerChangeSource.None;
    }

    public void AttemptBuffer()
    {
        if (buffering)
        {
            return;
        }

        buffering = true;
        MessageQueue.Invoke(BufferComplete, this);
    }

    // Changes that cancel out raise nothing and keep their sources for the next event.
    private void BufferComplete(object? sender, EventArgs args)
    {
        if (change != 0)
        {
            ModelSession.GetPlayerEvents()?.InvokePowerChangedEvent(new PowerEventArgs(current, change, gainSourceFlags, lossSourceFlags));
            Reset();
        }

        buffering = false;
    }
}
