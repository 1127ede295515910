using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>Realm grid sizes and the lists of grid positions the world map keeps.</summary>
public static class RealmExtensions
{
    /// <summary>The grid dimension the world map assumes when it knows no realm.</summary>
    public const int DefaultRealmGridDimension = 11;

    /// <summary>Grid cells along one side of the realm: its size over the grid tile size.</summary>
    public static int GetRealmGridDimension(this RealmMold? realmMold) =>
        realmMold == null ? DefaultRealmGridDimension : realmMold.size / SharedRealmDefines.GridSize;

    public static int GetRealmGridDimension(this Realm? realm) =>
        realm == null ? DefaultRealmGridDimension : realm.Size / SharedRealmDefines.GridSize;

    /// <summary>Removes every position equal to (x, y); true when at least one was removed.</summary>
    public static bool Remove(this List<RealmVectorStruct> list, int x, int y) => list.RemoveAll(position => position.x == x && position.y == y) > 0;

    public static bool Contains(this IReadOnlyList<RealmVectorStruct> list, int x, int y)
    {
        foreach (var position in list)
        {
            if (position.x == x && position.y == y)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every position of <paramref name="grids"/> is in the list; true for none.</summary>
    public static bool Contains(this IReadOnlyList<RealmVectorStruct> list, IEnumerable<RealmVectorStruct> grids) =>
        grids.All(grid => list.Contains(grid.x, grid.y));
}
