/*
 * Shows one troop kind of a combat report by passing the unit model to its tile and writing
 * survivors and total beside it. Init stores the context as well, because enabling the slot later
 * uses it to load a portrait that is still missing.
 */
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>Troops of one kind in a combat report: the unit's tile, the survivors and " / " the total.</summary>
public class NotificationPanelTroopSlot : Component
{
    public UnitComponent? unitSlot;
    public Label? unitCurrentCountText;
    public Label? unitTotalCountText;
    public IPanelContext? context;

    public void Init(IPanelContext? context, IUnitComponentModel unitModel, long troopsLost)
    {
        this.context = context;
        unitSlot?.Init(context, unitModel);
        if (unitCurrentCountText != null)
        {
            // Survivors are derived, not stored: a quantity of 50 with 8 lost formats 42 here and
            // 50 below.
            unitCurrentCountText.Text = FormatUtils.DisplayShortenedValue(unitModel.Quantity - troopsLost);
        }

        if (unitTotalCountText != null)
        {
            unitTotalCountText.Text = " / " + FormatUtils.DisplayShortenedValue(unitModel.Quantity);
        }

        // Without losses nothing stands out: the survivors read in the total's colour.
        if (troopsLost < 1 && unitCurrentCountText != null && unitTotalCountText != null)
        {
            unitCurrentCountText.Color = unitTotalCountText.Color;
        }
    }

    protected override void OnEnable()
    {
        // Asks for the icon only when the tile has a model and its portrait has no sprite, so a
        // loaded portrait is left alone.
        if (unitSlot is { portraitImage: { Sprite: null } portrait, model: { } model })
        {
            model.SetIconSprite(context?.AssetTrackers, portrait);
        }
    }
}
