using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// The territory overlay's 4 × 4 atlas of border pieces, drawn in white for the alignment materials to tint: each
/// piece fills its cell faintly and draws a strong band along every side whose neighbour lies outside the territory,
/// and a square in every corner where only the diagonal neighbour does. Pieces are drawn unturned, as the border
/// rules describe them; texel rows run from v 0, so the piece of id i sits at column i mod 4, v from (3 − i / 4) / 4.
/// </summary>
public static class TerritoryBorderAtlas
{
    /// <summary>Texels along a piece's side.</summary>
    public const int PieceTexels = 32;

    /// <summary>Texels along the atlas's side.</summary>
    public const int Size = PieceTexels * 4;

    /// <summary>The band's width as a share of the piece's side.</summary>
    public const float BandWidth = 0.16f;

    public const byte FillAlpha = 70;
    public const byte BandAlpha = 235;

    /// <summary>The atlas's texels, RGBA, rows from v 0.</summary>
    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        for (int id = 0; id < 16; id++)
        {
            if (ZorvikTerritoryTileSet.NeighboursOf(id) is not { } neighbours)
            {
                continue;
            }

            int column = id % 4;
            int firstRow = (3 - (id / 4)) * PieceTexels;
            for (int ty = 0; ty < PieceTexels; ty++)
            {
                for (int tx = 0; tx < PieceTexels; tx++)
                {
                    // The texel's place in the piece, x to the piece's right and y to its top: the quads run u
                    // against the world's x, so a piece's right lies at its cell's u 0.
                    float x = 1f - ((tx + 0.5f) / PieceTexels);
                    float y = 1f - ((ty + 0.5f) / PieceTexels);
                    int texel = ((((firstRow + ty) * Size) + (column * PieceTexels) + tx) * 4);
                    pixels[texel] = 255;
                    pixels[texel + 1] = 255;
                    pixels[texel + 2] = 255;
                    pixels[texel + 3] = IsBand(neighbours, x, y) ? BandAlpha : FillAlpha;
                }
            }
        }

        return pixels;
    }

    /// <summary>
    /// Whether the point (<paramref name="x"/>, <paramref name="y"/>) of an unturned piece, both 0 to 1 from its
    /// bottom-left, lies on its border: by a side facing out, or in a corner whose two sides face in and whose diagonal
    /// neighbour is out.
    /// </summary>
    public static bool IsBand(IReadOnlyDictionary<RealmVectorStruct, int> neighbours, float x, float y)
    {
        int dx = x < BandWidth ? -1 : x > 1f - BandWidth ? 1 : 0;
        int dy = y < BandWidth ? -1 : y > 1f - BandWidth ? 1 : 0;
        if (dx == 0 && dy == 0)
        {
            return false;
        }

        bool Out(int ox, int oy) => neighbours[new RealmVectorStruct(ox, oy)] == TerritoryTileSet.no;
        if ((dx != 0 && Out(dx, 0)) || (dy != 0 && Out(0, dy)))
        {
            return true;
        }

        return dx != 0 && dy != 0 && Out(dx, dy);
    }
}
