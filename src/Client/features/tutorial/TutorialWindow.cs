using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// The tutorial's window, placed under the scene canvas's tutorial layer: it covers the screen, so that nothing under
/// it takes a touch, and holds one tutorial dialogue panel in its content.
/// </summary>
public partial class TutorialWindow : Component
{
    /// <summary>Where the dialogue panel is put.</summary>
    public RectTransform? contentTransform;

    public Image? backgroundImage;

    /// <summary>The window takes every touch that reaches it.</summary>
    public bool BlockInput() => true;
}
