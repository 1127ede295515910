/*
 * Assembles the window on a root object handed in by its caller: Build adds the component to that
 * root and fills its two fields with children created under it, so both are set by the time Build
 * returns.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial;

public partial class TutorialWindow
{
    /// <summary>A faint veil over the whole layer, with the content area over it.</summary>
    public static readonly Blueprint<TutorialWindow> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Window", Build);

    public static TutorialWindow Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch();
        TutorialWindow window = root.AddComponent<TutorialWindow>();
        window.backgroundImage = UiObjects.Create<Image>("Background", root.Transform, image => image.RectTransform.Stretch());
        // Black at a quarter opacity, so what lies behind is dimmed and not hidden.
        window.backgroundImage.Color = new Color(0f, 0f, 0f, 0.25f);
        window.contentTransform = UiObjects.Create("Content", root.Transform, rect => rect.Stretch());
        return window;
    }
}
