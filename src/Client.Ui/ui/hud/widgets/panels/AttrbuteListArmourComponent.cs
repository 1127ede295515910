/*
 * Fills an armour row from one attribute and explains that attribute in a tooltip when its button
 * is tapped. Init must run first, because it stores the attribute and context that the tap handler
 * reads; until then a tap does nothing. The listener lives only between enable and disable, and
 * disabling also closes the tooltip.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>A carrier's armour: its class icon, its value with the class name, and the attribute's name; a tap explains it.</summary>
public class AttrbuteListArmourComponent : ZorvikContentSubComponent
{
    public Image? attributeIcon;
    public Button? attributeButton;
    public Label? attributeValue;
    public Label? attributeName;
    public Attribute? assignedAttribute;
    public TooltipPanel? tooltipPanel;

    public void Init(IPanelContext? panelContext, Attribute attribute, bool playerOwned)
    {
        SetContext(panelContext);
        assignedAttribute = attribute;
        if (attributeIcon != null)
        {
            // The icon and the class name below both come from the same value and ownership flag,
            // so the two must be passed alike to agree.
            SpriteResourceUtils.LoadCarrierArmourSprite(this, CarrierBattleUtils.GetArmourType(attribute.Value, playerOwned), attributeIcon, AssetTrackers);
        }

        if (attributeValue != null)
        {
            attributeValue.Text = attribute.Value.ToString(CultureInfo.InvariantCulture) + " - "
                + CarrierBattleUtils.GetArmorClassTranslation(attribute.Value, playerOwned);
        }

        if (attributeName != null)
        {
            attributeName.Text = attribute.GetAttributeName() ?? string.Empty;
        }
    }

    public void OnAttributeButtonClick()
    {
        // A tap is dropped when there is no attribute yet, no client mold set, or no document for
        // the subtype; HasMold is asked before GetMold.
        if (assignedAttribute == null || MoldManager.GetClient() is not { } client
            || !client.HasMold<AttributeClient>(assignedAttribute.Subtype)
            || client.GetMold<AttributeClient>(assignedAttribute.Subtype) is not { } document)
        {
            return;
        }

        // The panel from the last tap goes in and the result is kept, so the next tap can toggle
        // it.
        tooltipPanel = TooltipToggle.Toggle(tooltipPanel, () =>
            TooltipPanel.ShowTooltip(context, document.GetDescription() ?? string.Empty, null, Transform, TooltipOrientation.Top, false));
    }

    protected override void OnEnable() => attributeButton?.OnClick.AddListener(OnAttributeButtonClick);

    protected override void OnDisable()
    {
        // Pairs with OnEnable; without it each re-enable would add the handler again and one tap
        // would toggle repeatedly.
        attributeButton?.OnClick.RemoveListener(OnAttributeButtonClick);
        TooltipToggle.CloseShown();
        tooltipPanel = null;
    }
}
