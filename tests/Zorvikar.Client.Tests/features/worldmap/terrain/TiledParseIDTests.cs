/*
 * Checks that ConvertGID strips the top three bits from an exported id, takes firstgid off the
 * rest for the local id (7 - 2 = 5), and reads a turn from two set bits, 0xA giving 90, while 0x8
 * or 0xE gives 0.
 */
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>An exported tile id read as its local id and its turn.</summary>
public sealed class TiledParseIDTests
{
    [Theory]
    [InlineData(0xA0000007u, 90f)]
    [InlineData(0xC0000007u, 180f)]
    [InlineData(0x60000007u, 270f)]
    [InlineData(0x80000007u, 0f)]
    [InlineData(0xE0000007u, 0f)]
    [InlineData(0x00000007u, 0f)]
    public void TheFlagsGiveTheTurnAndAreClearedFromTheId(uint gid, float rotation)
    {
        using var engine = TestEngine.Start();
        var parse = new SceneObject("Tile").AddComponent<TiledParseID>();
        parse.GID = gid;
        parse.firstgid = 2;

        parse.ConvertGID();

        Assert.Equal((7u, 5u, rotation), (parse.GID, parse.localID, parse.rotation));
    }
}
