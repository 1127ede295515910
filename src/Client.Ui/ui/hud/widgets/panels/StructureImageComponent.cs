/*
 * Shows a structure that a reward allows, as a picture over a signed count, and describes it in a
 * tooltip on a tap. Init keeps the whole allowance because OnClick reads its subtype again to find
 * the mold that supplies the name and description. Start connects the button to OnClick.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>A structure a reward allows, with "+" and how many; a tap shows what the structure is.</summary>
public partial class StructureImageComponent : Component
{
    public Image? structureImage;
    public Label? quantityText;
    public Button? graphicButton;
    public TooltipPanel? tooltipPanel;
    public IPanelContext? context;
    public StructureAllowance? structureAllowance;

    public void Init(IPanelContext? context, StructureAllowance structureAllowance)
    {
        this.context = context;
        this.structureAllowance = structureAllowance;
        LoadImage(structureAllowance.TargetSubtype);
        SetQuantity(structureAllowance.Quantity);
    }

    /// <summary>
    /// The picture is not returned: StructureUtils receives SetImage as a callback and delivers the
    /// result through it.
    /// </summary>
    public void LoadImage(string? structureSubtype) => StructureUtils.LoadStructureImage(structureSubtype, SetImage, null);

    public void SetQuantity(int quantity)
    {
        if (quantityText != null)
        {
            // The sign is a fixed prefix: a quantity of 2 reads "+2" and 0 reads "+0".
            quantityText.Text = "+" + quantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetImage(Sprite? sprite) => PanelIconParts.ShowPicture(structureImage, sprite);

    public void SetImage(AddressableResult<Sprite> result) => SetImage(result.Asset);

    public virtual void OnClick()
    {
        string? subtype = structureAllowance?.TargetSubtype;
        // Stays null without a mold manager or a mold for the subtype; the tooltip then still
        // opens, with an empty description and a null name.
        Structure? structure = MoldManager.Get()?.GetMold<StructureMold>(subtype) is { } mold ? new Structure(mold) : null;
        tooltipPanel = TooltipToggle.Toggle(tooltipPanel, () =>
            TooltipPanel.ShowTooltip(context, structure?.GetDescription() ?? string.Empty, structure?.GetName(), Transform, TooltipOrientation.Top, true));
        // Runs after the toggle whatever its outcome, so closing the tooltip sounds the same as
        // opening it.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    protected override void Start() => graphicButton?.OnClick.AddListener(OnClick);
}
