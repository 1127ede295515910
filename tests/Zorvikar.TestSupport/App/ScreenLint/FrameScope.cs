using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// A window open in the frame, its box on the screen (window pixels), and whether it brings a background picture of
/// its own, which nothing of the scene may show through.
/// </summary>
public sealed record FrameWindow(SceneObject Root, Rect Area, bool HasBackground = false);

/// <summary>
/// What a frame is checked with: the windows open, what may stand behind them as their background (the HUD's blur,
/// a popup's dimmed layer), the tutorial's pointers, and, when set, the part of the screen whose faults are asked for:
/// a finding must then involve a graphic under it (what the HUD alone shows is checked over the HUD alone), and whether
/// the scene's labels are judged against the interface laid over them (with the camera at rest, as the window walk
/// stands it) or only against each other (where the camera stands as a step left it).
/// </summary>
public sealed record FrameScope(IReadOnlyList<FrameWindow> Windows, IReadOnlyList<SceneObject> Backdrops, IReadOnlyList<SceneObject> Pointers, SceneObject? Only = null,
    bool SceneUnderInterface = true)
{
    public static readonly FrameScope Screen = new([], [], []);

    // Asked for every pair of graphics the lint weighs: they are loops over the lists rather than queries, which made
    // an array and a closure for each pair.
    public bool Involves(DrawnGraphic drawn) => Only == null || UiTestPaths.IsAtOrBelow(drawn.SceneObject, Only);

    public bool Involves(DrawnGraphic one, DrawnGraphic other) => Only == null || UiTestPaths.IsAtOrBelow(one.SceneObject, Only) || UiTestPaths.IsAtOrBelow(other.SceneObject, Only);

    public bool IsPointer(DrawnGraphic drawn)
    {
        for (int i = 0; i < Pointers.Count; i++)
        {
            if (UiTestPaths.IsAtOrBelow(drawn.SceneObject, Pointers[i]))
            {
                return true;
            }
        }

        return false;
    }

    public bool Involves(SceneObject node) => Only == null || UiTestPaths.IsAtOrBelow(node, Only);

    /// <summary>Whether a pair of the scene's label under the interface is judged.</summary>
    public bool Judges(DrawnGraphic under, DrawnGraphic over) => SceneUnderInterface || !under.InWorld || over.InWorld;
}
