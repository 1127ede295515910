using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's builder keeps chunks ready to reuse.</summary>
public sealed class ZorvikWorldMapBuilderTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 4)]
    [InlineData(6, 6)]
    public void FewerThanFourChunksAreMadeUpToFourWithEmptyOnesPutAway(int grids, int chunks)
    {
        using var engine = TestEngine.Start();
        ZorvikWorldMapBuilder builder = WorldMapScene.Create().Builder;
        builder.gridTileSize = 3;
        engine.Step();

        builder.BuildChunks([.. Enumerable.Range(0, grids).Select(x => new RealmVectorStruct(x, 0))], []);

        Assert.Equal(grids, builder.ActiveChunks.Count);
        Assert.Equal(chunks, builder.ChunkCount);

        // A grid coming into view takes a chunk made ahead: no tile is made for it.
        int tiles = builder.groupTransform!.ChildCount;
        builder.BuildChunks([.. Enumerable.Range(0, grids + 1).Select(x => new RealmVectorStruct(x, 0))], []);
        Assert.Equal(chunks == grids ? tiles + 9 : tiles, builder.groupTransform.ChildCount);
    }
}
