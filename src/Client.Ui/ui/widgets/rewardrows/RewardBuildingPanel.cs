using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>One line of a reward list that grants more structures of a kind: "x" and how many.</summary>
public class RewardBuildingPanel : Component
{
    public Label? quantityText { get; set; }

    public Image? structureImage { get; set; }

    public Button? detailsButton { get; set; }

    public void SetAllowance(StructureAllowanceMold allowance)
    {
        if (quantityText is { IsDestroyed: false })
        {
            quantityText.Text = "x" + allowance.quantity;
        }

        // A row has no details action of its own; the button only answers the tap.
        detailsButton?.OnClick.AddListener(static () => { });
    }
}
