namespace Zorvikar.Engine.Tests.Rendering.Showcase;

/// <summary>
/// Two 4 × 4 checkers of red and blue texels made from bytes, drawn 300 px wide: on the left a point-filtered one
/// whose top-left texel an update turned green, on the right a blended one.
/// </summary>
public static class TextureShowcase
{
    public static readonly Rect PointArea = new(20, 20, 300, 300);
    public static readonly Rect BlendedArea = new(340, 20, 300, 300);

    public static void Build(EngineLoop engine)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            var red = ((i % 4) + (i / 4)) % 2 == 0;
            pixels[i * 4] = red ? (byte)255 : (byte)0;
            pixels[(i * 4) + 2] = red ? (byte)0 : (byte)255;
            pixels[(i * 4) + 3] = 255;
        }

        var point = engine.Backend.CreateTexture("Point checker", 4, 4, pixels, pointFiltered: true);
        var blended = engine.Backend.CreateTexture("Blended checker", 4, 4, pixels);
        engine.Backend.UpdateTexture(point, 0, 0, 1, 1, [0, 255, 0, 255]);
        engine.AddRenderHook(draw =>
        {
            draw.DrawTexture(point, new Rect(0, 0, 4, 4), PointArea, Color.White);
            draw.DrawTexture(blended, new Rect(0, 0, 4, 4), BlendedArea, Color.White);
        });
    }
}
