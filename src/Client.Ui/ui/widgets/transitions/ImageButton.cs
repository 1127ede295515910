using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A stock button that carries the skinnable button it belongs to; it behaves as the stock button does.</summary>
public class ImageButton : Button
{
    public FlexibleUICoreButton? flexibleButton { get; set; }
}
