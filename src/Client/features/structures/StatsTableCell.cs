using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One cell of a stats table: the text it shows.</summary>
public class StatsTableCell : Component
{
    public Label? cellText;
}
