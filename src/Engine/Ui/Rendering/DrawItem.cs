using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>
/// One graphic in the drawing order: its nearest canvas, the clip region and canvas group it sits in (indexes into
/// the drawer's lists, -1 for none) and whether a mask hides its own graphic.
/// </summary>
internal readonly record struct DrawItem(Graphic Graphic, Canvas Canvas, int Clip, int Group, bool Hidden);
