using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// The world view's border pieces: an owned cell takes the piece of the first rule its neighbours fit, the material
/// id naming the piece in the territory atlas. The order matters: the isolated and the interior cell come first, and
/// the single-rotation and two-rotation rules would otherwise be shadowed by their four-rotation neighbours.
/// </summary>
public sealed class ZorvikTerritoryTileSet : TerritoryTileSet
{
    private const int A = any;
    private const int Y = yes;
    private const int N = no;

    // Material id, rotate X, rotate Y, then top-left, top, top-right, left, right, bottom-left, bottom, bottom-right.
    private static readonly (int Material, bool RotateX, bool RotateY, int[] States)[] Pieces =
    [
        (0, false, false, [N, N, N, N, N, N, N, N]),
        (14, false, false, [Y, Y, Y, Y, Y, Y, Y, Y]),
        (1, true, true, [A, Y, A, N, N, A, N, A]),
        (2, true, true, [A, Y, N, N, Y, A, N, A]),
        (3, true, true, [A, Y, Y, N, Y, A, N, A]),
        (4, false, true, [A, Y, A, N, N, A, Y, A]),
        (5, true, true, [A, Y, N, N, Y, A, Y, N]),
        (6, true, true, [A, Y, Y, N, Y, A, Y, N]),
        (7, true, true, [A, Y, N, N, Y, A, Y, Y]),
        (8, true, true, [A, Y, Y, N, Y, A, Y, Y]),
        (9, false, false, [N, Y, N, Y, Y, N, Y, N]),
        (10, true, true, [N, Y, Y, Y, Y, N, Y, N]),
        (11, true, true, [N, Y, Y, Y, Y, N, Y, Y]),
        (12, true, false, [N, Y, Y, Y, Y, Y, Y, N]),
        (13, true, true, [N, Y, Y, Y, Y, Y, Y, Y]),
    ];

    private static readonly RealmVectorStruct[] Offsets = [topLeft, top, topRight, left, right, bottomLeft, bottom, bottomRight];

    /// <summary>
    /// What the piece of <paramref name="material"/> expects of its neighbours unturned, by offset (<see cref="any"/>,
    /// <see cref="yes"/> or <see cref="no"/>); none for an id no rule names.
    /// </summary>
    public static IReadOnlyDictionary<RealmVectorStruct, int>? NeighboursOf(int material)
    {
        foreach (var (id, _, _, states) in Pieces)
        {
            if (id == material)
            {
                var byOffset = new Dictionary<RealmVectorStruct, int>(Offsets.Length);
                for (int i = 0; i < Offsets.Length; i++)
                {
                    byOffset[Offsets[i]] = states[i];
                }

                return byOffset;
            }
        }

        return null;
    }

    public ZorvikTerritoryTileSet()
    {
        foreach (var (material, rotateX, rotateY, _) in Pieces)
        {
            AddRule(material, new TerritoryTileRule(rotateX, rotateY, new Dictionary<RealmVectorStruct, int>(NeighboursOf(material)!)));
        }
    }
}
