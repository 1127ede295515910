using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The window of a story dialogue, on the scene's window layer: the whole layer, so that a tap anywhere reaches the
/// panel in its content. The client action that shows the line hides it when the dialogue is over.
/// </summary>
public sealed class DialogueWindow : Component
{
    /// <summary>A window as large as its layer, with the content area over it.</summary>
    public static readonly Blueprint<DialogueWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Dialogue Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        DialogueWindow window = root.AddComponent<DialogueWindow>();
        window.contentTransform = UiObjects.Create("Content", root.Transform, rect => rect.Stretch());
        return window;
    });

    /// <summary>Where the dialogue panel is put.</summary>
    public RectTransform? contentTransform;
}
