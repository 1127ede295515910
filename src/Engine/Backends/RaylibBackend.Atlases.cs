using Raylib_cs;
using EngineTexture = Zorvikar.Engine.Rendering.Texture;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend
{
    /// <summary>Uploads only the region, so that adding a sprite to a large atlas page costs the sprite's pixels.</summary>
    public unsafe void UpdateTexture(EngineTexture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        HeadlessBackend.ValidateRegion(texture, x, y, width, height, rgba);
        if (!texture.IsLoaded || texture.Native is not Texture2D native)
        {
            return;
        }

        fixed (byte* pixels = rgba)
        {
            Raylib.UpdateTextureRec(native, new Rectangle(x, y, width, height), pixels);
        }
    }
}
