using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>The parts of a labelled bar: the bar, its left icon, a label at each end and a button on the right.</summary>
public class ZorvikProgressBarLabelled : Component
{
    public Slider? slider { get; set; }

    public Graphic? leftIcon { get; set; }

    public ProgressBarLabel? leftLabel { get; set; }

    public ProgressBarLabel? rightLabel { get; set; }

    public FlexibleUIButton? rightButton { get; set; }
}
