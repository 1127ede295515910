using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One row of a stats table: its cells in column order.</summary>
public class StatsTableRow : Component
{
    public List<StatsTableCell> cells = [];
}
