/*
 * Answers which rank a subtype or position names and which permissions a rank grants. The
 * HasPermission overloads narrow a rank or rank document to its permission list and scan that,
 * while the look-ups read rank documents from MoldManager and cast them where an AllianceRank is
 * wanted. A null rank or list passed in is logged and answered with false or 0, but a failed
 * look-up gives null without a log.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Ranks by subtype and position, and which permissions they grant. Permission subtypes compare ignoring case.</summary>
public static class AllianceRankUtils
{
    private const string RankType = AllianceRank.AllianceRankType;

    public static bool HasPermission(AllianceRank? rank, string? permissionSubtype)
    {
        if (rank == null)
        {
            LogUtils.LogError("Null rank");
            return false;
        }

        return HasPermission(rank.GetPermissions(), permissionSubtype);
    }

    public static bool HasPermission(AllianceRankMold? rankMold, string? permissionSubtype)
    {
        if (rankMold == null)
        {
            LogUtils.LogError("Null rankMold");
            return false;
        }

        return HasPermission(rankMold.permissions, permissionSubtype);
    }

    public static bool HasPermission(IReadOnlyList<AlliancePermission?>? permissions, string? permissionSubtype)
    {
        if (permissions == null)
        {
            LogUtils.LogError("Null permissions");
            return false;
        }

        // Null entries are skipped, so a partly filled list still answers for its other
        // permissions, and an empty list gives false.
        return permissions.Any(permission => permission != null && SameSubtype(permission.Subtype, permissionSubtype));
    }

    public static bool HasPermission(IReadOnlyList<AlliancePermissionMold?>? permissions, string? permissionSubtype)
    {
        if (permissions == null)
        {
            LogUtils.LogError("Null permissions");
            return false;
        }

        return permissions.Any(permission => permission != null && SameSubtype(permission.subtype, permissionSubtype));
    }

    public static AllianceRankMold? GetRankMoldBySubtype(string? subtype)
    {
        var molds = MoldManager.Get();
        // HasMold is asked first so that an unknown subtype gives null without reaching GetMold; a
        // document of another class also ends as null through the cast.
        return molds != null && molds.HasMold(RankType, subtype) ? molds.GetMold(RankType, subtype) as AllianceRankMold : null;
    }

    public static AllianceRank? GetRankBySubtype(string? subtype) => (AllianceRank?)GetRankMoldBySubtype(subtype);

    /// <summary>The first rank document, in document order and past the base one, at that position.</summary>
    public static AllianceRankMold? GetRankMoldAtPosition(int position)
    {
        var documents = MoldManager.Get()?.GetMolds(RankType);
        if (documents == null)
        {
            return null;
        }

        foreach (var document in documents)
        {
            // The base document is the one whose subtype equals its type, compared with case, and
            // it is passed over even when its position matches. If two other ranks share a
            // position, the earlier document wins.
            if (document is AllianceRankMold rank && !string.Equals(rank.type, rank.subtype, StringComparison.Ordinal) && rank.position == position)
            {
                return rank;
            }
        }

        return null;
    }

    public static AllianceRank? GetRankAtPosition(int position) => (AllianceRank?)GetRankMoldAtPosition(position);

    /// <summary>How many of the ranks grant the permission.</summary>
    public static int GetPermissionTimesUsed(AlliancePermissionMold permission, IReadOnlyList<AllianceRankMold?>? ranks)
    {
        if (ranks == null)
        {
            LogUtils.LogError("Null ranks");
            return 0;
        }

        var count = 0;
        foreach (var rank in ranks)
        {
            if (rank == null)
            {
                LogUtils.LogError("Null rank entry");
                continue;
            }

            // A rank counts once even if it lists the permission twice, because Grants stops at
            // the first match.
            if (Grants(rank, permission))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The lowest position among the ranks that grant the permission; int.MaxValue when none does, 0 without ranks.</summary>
    public static int LowestRankUsed(AlliancePermissionMold permission, IReadOnlyList<AllianceRankMold?>? ranks)
    {
        if (ranks == null)
        {
            LogUtils.LogError("Null ranks");
            return 0;
        }

        // Starting at int.MaxValue lets the first granting rank always set the result: with
        // granting ranks at 4 and 2 and a non-granting one at 1, it goes to 4, then 2. Callers
        // must check for int.MaxValue before using the result as a position.
        var lowest = int.MaxValue;
        foreach (var rank in ranks)
        {
            if (rank == null)
            {
                LogUtils.LogError("Null rank entry");
                continue;
            }

            if (Grants(rank, permission))
            {
                lowest = Math.Min(lowest, rank.position);
            }
        }

        return lowest;
    }

    /// <summary>
    /// A rank document without a permission list simply grants nothing here, whereas HasPermission
    /// logs an error for it.
    /// </summary>
    private static bool Grants(AllianceRankMold rank, AlliancePermissionMold permission) =>
        rank.permissions != null && rank.permissions.Any(entry => entry != null && SameSubtype(entry.subtype, permission.subtype));

    /// <summary>
    /// Two null subtypes compare as equal, so a null subtype asked for matches a permission entry
    /// that has none.
    /// </summary>
    private static bool SameSubtype(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
