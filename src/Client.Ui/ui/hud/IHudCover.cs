using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The HUD's opaque panels laid over the scene, which the scene's labels keep out from under.</summary>
public interface IHudCover
{
    /// <summary>
    /// True when the rectangle, in UI screen points (pixels, bottom-left origin, y up), touches one of the opaque panels
    /// the HUD shows.
    /// </summary>
    bool Covers(Rect screenRect);

    /// <summary>
    /// Adds to <paramref name="screenRects"/> the rectangle, in UI screen points, of every opaque panel the HUD shows now:
    /// a rectangle touching one of them is what <see cref="Covers"/> answers true for.
    /// </summary>
    void CollectCovers(List<Rect> screenRects);

    /// <summary>
    /// Adds to <paramref name="screenRects"/> the rectangle, in UI screen points, of every control the HUD shows now (its
    /// buttons along the edges and on its bars), which a label on the ground gives way to rather than stand against.
    /// </summary>
    void CollectControls(List<Rect> screenRects);

    /// <summary>True when the rectangle, in UI screen points, touches one of the controls the HUD shows now.</summary>
    bool TouchesControl(Rect screenRect);
}
