using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>The header over a block of statistics: its title and the button that explains them.</summary>
public sealed class TerritoryStatHeaderElement : Component
{
    public Label? headerText { get; internal set; }

    public Button? infoButton { get; internal set; }
}
