using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A member's rank in an alliance: its place in the order and what it lets the member do. Ranks are equal when their places are.</summary>
public class AllianceRank : GameData, INameable
{
    public const string AllianceRankType = "alliance_rank";

    /// <summary>The rank a player joins with unless told otherwise.</summary>
    public const string MemberRank = "member";

    public const string LeaderRank = "leader";

    public const string ColeaderRank = "coleader";

    private readonly List<AlliancePermission> permissions = [];

    public AllianceRank(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceRank(AllianceRankMold mold)
        : base(mold)
    {
        Name = mold.name;
        Position = mold.position;
        ModelConversions.AddConverted(mold.permissions, permissions, m => (AlliancePermission?)m);
    }

    public string? Name { get; set; }

    /// <summary>A higher position is a higher rank.</summary>
    public int Position { get; set; }

    public static explicit operator AllianceRank?(AllianceRankMold? mold) => mold == null ? null : new AllianceRank(mold);

    /// <summary>A rank from the document of that subtype; none, with an error, without one.</summary>
    public static AllianceRank? Create(string? subtype)
    {
        var rank = AllianceRankUtils.GetRankBySubtype(subtype);
        if (rank == null)
        {
            FrameworkLogger.Error("Unable to create rank of subtype: " + subtype);
        }

        return rank;
    }

    public static string GetLeaderRankSubtype() => LeaderRank;

    public static AllianceRank? GetLeaderRank() => AllianceRankUtils.GetRankBySubtype(LeaderRank);

    public static AllianceRank? GetColeaderRank() => AllianceRankUtils.GetRankBySubtype(ColeaderRank);

    public static AllianceRank? GetRankBySubtype(string? subtype) => AllianceRankUtils.GetRankBySubtype(subtype);

    public static AllianceRank? GetRankAtPosition(int position) => AllianceRankUtils.GetRankAtPosition(position);

    /// <summary>The rank one place higher; none above the top.</summary>
    public static AllianceRank? Promote(AllianceRank? rank) => rank == null ? null : GetRankAtPosition(rank.Position + 1);

    /// <summary>The rank one place lower; none below the bottom.</summary>
    public static AllianceRank? Demote(AllianceRank? rank) => rank == null ? null : GetRankAtPosition(rank.Position - 1);

    public List<AlliancePermission> GetPermissions() => permissions;

    public bool HasPermission(string? permissionSubtype) => AllianceRankUtils.HasPermission(this, permissionSubtype);

    public string? GetName() => Name;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is AllianceRank other && other.Position == Position);

    public override int GetHashCode() => Position;
}
