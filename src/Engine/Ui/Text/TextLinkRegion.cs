namespace Zorvikar.Engine.Ui.Text;

/// <summary>The area, in the label's local space, that one line of a link covers.</summary>
public readonly record struct TextLinkRegion(int LinkIndex, Rect Area);
