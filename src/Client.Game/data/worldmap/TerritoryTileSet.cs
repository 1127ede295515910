using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The border pieces in the order they are tried: the first rule that fits an owned tile gives its piece.</summary>
public class TerritoryTileSet
{
    public static readonly RealmVectorStruct topLeft = new(-1, 1);
    public static readonly RealmVectorStruct top = new(0, 1);
    public static readonly RealmVectorStruct topRight = new(1, 1);
    public static readonly RealmVectorStruct left = new(-1, 0);
    public static readonly RealmVectorStruct right = new(1, 0);
    public static readonly RealmVectorStruct bottomLeft = new(-1, -1);
    public static readonly RealmVectorStruct bottom = new(0, -1);
    public static readonly RealmVectorStruct bottomRight = new(1, -1);

    public const int any = 0;
    public const int yes = 1;
    public const int no = 2;

    public readonly List<TerritoryTileRule> rules = [];

    private static readonly ContextLocal<TerritoryTileSet> instance = new(() => new());

    /// <summary>The rule set in use; the world view installs its own.</summary>
    public static TerritoryTileSet Instance { get => instance.Value; set => instance.Value = value; }

    public void AddRule(int materialId, TerritoryTileRule rule)
    {
        rule.SetMaterialId(materialId);
        rules.Add(rule);
    }

    /// <summary>Drops every rule whose material is not among those kept.</summary>
    public void RemoveAllMaterialRules(int[] excludedMaterialIds) => rules.RemoveAll(rule => Array.IndexOf(excludedMaterialIds, rule.GetMaterialId()) < 0);

    /// <summary>The piece for the cursor's centre tile; an unowned centre, or one no rule fits, has none.</summary>
    public TerritoryTileInfo GetTerritoryTileInfo(TerritoryCursor cursor, Player player) => GetTerritoryTileInfo(cursor, player.GetTerritoryAlignmentWith);

    /// <summary>
    /// The same with each alliance's alignment to the player given by <paramref name="alignmentOf"/>: a worker that
    /// must not read the live player matches on the alignments copied for it.
    /// </summary>
    public TerritoryTileInfo GetTerritoryTileInfo(TerritoryCursor cursor, Func<long, TerritoryAlignmentType> alignmentOf)
    {
        ArgumentNullException.ThrowIfNull(alignmentOf);
        if (cursor.GetCenterTile() is not { } centre || centre == TerritoryTile.Empty || centre.GetAllianceUid() < 1)
        {
            return new TerritoryTileInfo(TerritoryAlignmentType.Empty, false, 0, 0);
        }

        var alignment = alignmentOf(centre.GetAllianceUid());
        foreach (var rule in rules)
        {
            if (rule.Matches(cursor, alignment, centre.GetAllianceUid(), alignmentOf, out int rotation))
            {
                return new TerritoryTileInfo(alignment, centre.HasSupply(), rule.GetMaterialId(), rotation);
            }
        }

        return new TerritoryTileInfo(alignment, false, 0, 0);
    }
}
