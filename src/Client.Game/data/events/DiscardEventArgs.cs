using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>The server accepted troops discarded from the home city.</summary>
public class DiscardEventArgs : UnitEventArgs
{
    public DiscardEventArgs(UnitSelection[] unitSelections)
        : base(UnitEventType.Discard)
    {
        this.unitSelections = unitSelections;
    }

    public readonly UnitSelection[] unitSelections;
}
