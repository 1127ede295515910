using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Marks the nodes whose layout the desktop screen-size check looks at; it has no behaviour of its own.</summary>
public sealed class ScreenSizePCCheck : Component
{
}
