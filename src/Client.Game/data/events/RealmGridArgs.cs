using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Events;

/// <summary>One grid of realm data was received or changed.</summary>
public class RealmGridArgs : EventArgs
{
    public RealmGridArgs(RealmGridData gridData)
    {
        this.gridData = gridData;
    }

    public readonly RealmGridData gridData;
}
