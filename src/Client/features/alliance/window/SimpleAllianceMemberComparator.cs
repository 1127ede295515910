namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>Sorts the rows of the player's own member list: rank, name, level, last active time, power.</summary>
public sealed class SimpleAllianceMemberComparator(int index) : AllianceMemberComparator<SimpleAllianceMemberElement>(index)
{
    private static readonly ColumnKind[] Kinds = [ColumnKind.Rank, ColumnKind.Name, ColumnKind.Number, ColumnKind.Number, ColumnKind.Number];

    protected override IReadOnlyList<ColumnKind> Columns => Kinds;
}
