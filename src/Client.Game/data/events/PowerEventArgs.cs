using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player's power after the changes of one dispatch, their sum and where the gains and the losses came from.</summary>
public class PowerEventArgs : EventArgs
{
    public PowerEventArgs(long current, long change, PowerChangeSource gainSourceFlags, PowerChangeSource lossSourceFlags)
    {
        this.current = current;
        this.change = change;
        this.gainSourceFlags = gainSourceFlags;
        this.lossSourceFlags = lossSourceFlags;
    }

    public readonly long current;

    public readonly long change;

    public readonly PowerChangeSource gainSourceFlags;

    public readonly PowerChangeSource lossSourceFlags;
}
