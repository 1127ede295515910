using Zorvikar.Client.Features.Alliance.Window;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>Sorts the member rows of another alliance's profile: rank, name, power.</summary>
public sealed class ProfileAllianceMemberComparator(int index) : AllianceMemberComparator<AllianceProfileMemberElement>(index)
{
    private static readonly ColumnKind[] Kinds = [ColumnKind.Rank, ColumnKind.Name, ColumnKind.Number];

    protected override IReadOnlyList<ColumnKind> Columns => Kinds;
}
