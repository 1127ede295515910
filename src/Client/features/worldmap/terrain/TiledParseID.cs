using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// Turns a tile id exported by the tile-map editor into the tile set's local id and a quarter turn. The editor keeps
/// its flip flags in the id's top bits; only the combinations it writes for the three turns are read as turns.
/// </summary>
public sealed class TiledParseID : Component
{
    private const uint FlipHorizontal = 0x80000000u;
    private const uint FlipVertical = 0x40000000u;
    private const uint FlipDiagonal = 0x20000000u;
    private const uint FlagBits = 0xF0000000u;

    public uint GID;
    public uint firstgid;
    public uint localID;
    public float rotation;

    public void ConvertGID()
    {
        bool h = (GID & FlipHorizontal) != 0;
        bool v = (GID & FlipVertical) != 0;
        bool d = (GID & FlipDiagonal) != 0;
        GID &= ~FlagBits;
        localID = GID - firstgid;
        rotation = (h, v, d) switch
        {
            (true, false, true) => 90f,
            (true, true, false) => 180f,
            (false, true, true) => 270f,
            _ => 0f,
        };
    }
}
