using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// One border piece: the state every neighbour of an owned tile must have for the piece to fit, and whether the
/// pattern may be turned. A rule names every neighbour of the cursor, with "any" where it does not care.
/// </summary>
public class TerritoryTileRule
{
    public readonly bool rotateX;

    public readonly bool rotateY;

    public readonly Dictionary<RealmVectorStruct, int> tileStates;

    private int materialId;

    public TerritoryTileRule(Dictionary<RealmVectorStruct, int> tileStates)
        : this(false, false, tileStates)
    {
    }

    public TerritoryTileRule(bool rotateX, bool rotateY, Dictionary<RealmVectorStruct, int> tileStates)
    {
        ArgumentNullException.ThrowIfNull(tileStates);
        this.rotateX = rotateX;
        this.rotateY = rotateY;
        this.tileStates = tileStates;
    }

    public int GetMaterialId() => materialId;

    public void SetMaterialId(int id) => materialId = id;

    /// <summary>Whether the cursor's centre takes this piece, unturned or turned as the rule allows; the first turn that fits is given.</summary>
    public bool Matches(TerritoryCursor cursor, TerritoryAlignmentType alignmentType, long allianceUid, Player? player, out int rotation) =>
        Matches(cursor, alignmentType, allianceUid, player == null ? null : player.GetTerritoryAlignmentWith, out rotation);

    /// <summary>The same with the alignments given by <paramref name="alignmentOf"/>; without it no neighbour is owned alike.</summary>
    public bool Matches(TerritoryCursor cursor, TerritoryAlignmentType alignmentType, long allianceUid, Func<long, TerritoryAlignmentType>? alignmentOf, out int rotation)
    {
        rotation = 0;
        if (cursor.GetCenterTile() is not { } centre || centre == TerritoryTile.Empty)
        {
            return false;
        }

        int rotations = rotateX && rotateY ? 4 : rotateX || rotateY ? 2 : 1;
        for (int turn = 0; turn < rotations; turn++)
        {
            if (MatchesWithRotation(cursor, alignmentType, allianceUid, alignmentOf, turn))
            {
                rotation = turn;
                return true;
            }
        }

        return false;
    }

    public bool MatchesWithRotation(TerritoryCursor cursor, TerritoryAlignmentType alignmentType, long allianceUid, Player? player, int rotation) =>
        MatchesWithRotation(cursor, alignmentType, allianceUid, player == null ? null : player.GetTerritoryAlignmentWith, rotation);

    public bool MatchesWithRotation(TerritoryCursor cursor, TerritoryAlignmentType alignmentType, long allianceUid, Func<long, TerritoryAlignmentType>? alignmentOf, int rotation)
    {
        int n = cursor.size - 1;
        for (int j = 0; j < cursor.size; j++)
        {
            for (int i = 0; i < cursor.size; i++)
            {
                if (j == cursor.edgeOffset && i == cursor.edgeOffset)
                {
                    continue;
                }

                var sampled = GetRotatedVector(j, i, rotation, n);
                int state = IsOwnedAlike(cursor.GetTileAt(sampled.x, sampled.y), alignmentType, allianceUid, alignmentOf) ? TerritoryTileSet.yes : TerritoryTileSet.no;
                if (!tileStates.TryGetValue(new RealmVectorStruct(j - cursor.edgeOffset, i - cursor.edgeOffset), out int wanted)
                    || (wanted != TerritoryTileSet.any && wanted != state))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The cell a quarter turn (or two, or three) of a square of <paramref name="size"/> + 1 cells samples in place of (x, y).</summary>
    public static RealmVectorStruct GetRotatedVector(int x, int y, int rotations, int size) => rotations switch
    {
        1 => new RealmVectorStruct(y, size - x),
        2 => new RealmVectorStruct(size - x, size - y),
        3 => new RealmVectorStruct(size - y, x),
        _ => new RealmVectorStruct(x, y),
    };

    private static bool IsOwnedAlike(TerritoryTile? tile, TerritoryAlignmentType alignmentType, long allianceUid, Func<long, TerritoryAlignmentType>? alignmentOf) =>
        tile is { } owned && owned != TerritoryTile.Empty && owned.GetAllianceUid() > 0 && owned.GetAllianceUid() == allianceUid
        && alignmentOf != null && alignmentOf(owned.GetAllianceUid()) == alignmentType;
}
