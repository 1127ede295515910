using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The home grid's territory shapes as the local server holds them, fetched by the client and worked out into the
/// border pieces the world view draws: each shape's cells take the piece its shape calls for.
/// </summary>
public sealed class TerritoryBorderAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly ListeningMap map;

    public TerritoryBorderAgreementTests()
    {
        map = ListeningMap.Show(rig, ScriptedRealm.RealmUid);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void TheServersShapesGiveTheClientTheirBorderPieces()
    {
        RealmCache cache = ListeningMap.Load(rig, ScriptedRealm.RealmUid, (rig.Home.X, rig.Home.Y));
        RealmGridData home = cache.GetGridDataFromTile(rig.Home.X, rig.Home.Y)!;
        Assert.NotNull(home.territory);

        TerritoryTileInfo[] pieces = TerritoryGridSnapshot.Take(cache, home.territory!, Player.GetCurrentPlayer()!, new ZorvikTerritoryTileSet(), ScriptedRealm.Size).Calculate();
        TerritoryTileInfo At(int x, int y) => pieces[(x - (home.x * ScriptedRealm.GridSize)) + ((y - (home.y * ScriptedRealm.GridSize)) * ScriptedRealm.GridSize)];

        // The player holds no alliance: both alliances are enemies to it.
        Assert.Equal((TerritoryAlignmentType.Enemy, true, 14), (At(108, 110).alignmentType, At(108, 110).supply, At(108, 110).tileUvIndex));
        Assert.False(At(108, 112).supply);
        Assert.Equal((4, 0), (At(113, 108).tileUvIndex, At(113, 108).tileUvRotation));
        Assert.Equal((4, 1), (At(106, 115).tileUvIndex, At(106, 115).tileUvRotation));
        Assert.Equal((TerritoryAlignmentType.Enemy, 0), (At(112, 116).alignmentType, At(112, 116).tileUvIndex));
        Assert.Equal(TerritoryAlignmentType.Empty, At(111, 110).alignmentType);
        Assert.Empty(rig.Client.Log.Errors);
    }
}
