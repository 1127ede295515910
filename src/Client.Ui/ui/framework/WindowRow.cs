using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One screen of the window factory: which content goes into which template, and how the window is set up.</summary>
public sealed record WindowRow(
    string Method,
    string Content,
    string Template,
    WindowResultKind Kind,
    SceneCanvasGroupLayer? Layer,
    WindowAdjustment Adjustment,
    bool OverlayCheck);
