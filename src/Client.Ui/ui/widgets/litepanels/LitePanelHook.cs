using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.LitePanels;

/// <summary>What a lite panel shows for the element it sits on: the contents' template, their size and the side.</summary>
public class LitePanelHook : Component
{
    public Blueprint? contentBlueprint;
    public Vector2 preferredSize = LitePanel.DefaultPreferredSize;
    public FloatStyle floatStyle = FloatStyle.FloatAbove;
}
