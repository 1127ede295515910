using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Marks a node as a container of UI states; it has no behaviour.</summary>
public class UIStateContainer : Component
{
}
