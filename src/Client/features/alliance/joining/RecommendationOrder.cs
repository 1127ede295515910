/*
 * Ranks alliances for the recommended list, which PopulatePanel sorts with the shared Instance
 * before it creates any rows.
 */
using Zorvikar.Client.Ui.Presentation.Alliances;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>Full alliances after the others; then higher power first; at equal power, more members first.</summary>
public sealed class RecommendationOrder : IComparer<AllianceRecord>
{
    public static readonly RecommendationOrder Instance = new();

    public int Compare(AllianceRecord? a, AllianceRecord? b)
    {
        if (a == null || b == null)
        {
            // Nulls sort last and two nulls are equal, so the code below can read both records.
            return a == null ? (b == null ? 0 : 1) : -1;
        }

        bool aFull = IsFull(a), bFull = IsFull(b);
        if (aFull != bFull)
        {
            return aFull ? 1 : -1;
        }

        // Full alliances tie whatever their power, so a stable sort such as OrderBy keeps them in
        // their incoming order.
        if (aFull)
        {
            return 0;
        }

        // Comparing b with a gives descending order: powers 500 and 300 put the 500 first.
        int power = b.NetworkPower.CompareTo(a.NetworkPower);
        return power != 0 ? power : b.NetworkMemberCount.CompareTo(a.NetworkMemberCount);
    }

    private static bool IsFull(AllianceRecord alliance) => alliance.NetworkMemberCount == AllianceUtils.GetMaxMembers(alliance);
}
