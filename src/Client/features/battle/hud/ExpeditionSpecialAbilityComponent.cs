/*
 * Extends the ordinary ability button with a cost badge and an affordability check.
 * SpecialBlueprint builds the shared button, then adds the border colours and the badge; Init
 * takes the cost from the ability and refreshes the state. CanAbilityBeUsed compares that cost
 * with the player's action points and passes the answer to SetInteractable, which recolours border
 * and icon.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>A special ability's button with its action-point cost, greyed while the player cannot pay it.</summary>
public class ExpeditionSpecialAbilityComponent : ExpeditionAbilityComponent
{
    /// <summary>
    /// Typed as the base component, so it fits wherever a blueprint of the plain ability button is
    /// expected; the cast makes the lambda return that type.
    /// </summary>
    public static readonly Blueprint<ExpeditionAbilityComponent> SpecialBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Special Ability Button", root => (ExpeditionAbilityComponent)BuildSpecial(root), size: SpecialSize);

    /// <summary>The icon's tint while the ability cannot be used: the placeholder of a grayscale look.</summary>
    public static readonly Color GreyedIcon = new(0.35f, 0.35f, 0.35f);

    public Color borderEnabled;
    public Color borderDisabled;
    public Label? abilityCostText;

    /// <summary>
    /// Zero when Init was given no ability.
    /// </summary>
    public int abilityCost { get; private set; }

    public override void Init(IPanelContext? context, CarrierAbility? carrierAbility, int index, Transform? popupAnchor)
    {
        // The cost is stored before the base Init, so a usability check made from there would
        // already compare against this ability's cost and not the previous one's.
        abilityCost = carrierAbility?.Cost ?? 0;
        WriteCost();
        base.Init(context, carrierAbility, index, popupAnchor);
        WriteCost();
        CanAbilityBeUsed();
    }

    public override void CanAbilityBeUsed()
    {
        // The exact cost is enough: 3 points pay for a cost of 3 but not of 4. Without a battle
        // controller the player counts as having 0 points, so only a free ability stays usable.
        bool affordable = (BattleController.Instance?.CurrentPlayerActionPoints ?? 0) >= abilityCost;
        SetInteractable(affordable);
        if (abilityCostText is not null)
        {
            abilityCostText.Color = affordable ? Color.White : ColorDefines.error80Color;
        }
    }

    /// <summary>
    /// Colours the border and the icon only; the cost label's colour is set in CanAbilityBeUsed, so
    /// calling this directly leaves the label as it was.
    /// </summary>
    public override void SetInteractable(bool isInteractable)
    {
        base.SetInteractable(isInteractable);
        if (border is not null)
        {
            border.Color = isInteractable ? borderEnabled : borderDisabled;
        }

        // A usable ability's picture keeps its own colours: tinted with the frame's colour it read near-black on the
        // dark button.
        if (abilityIcon is not null)
        {
            abilityIcon.Color = isInteractable ? Color.White : GreyedIcon;
        }
    }

    private void WriteCost()
    {
        if (abilityCostText is not null)
        {
            abilityCostText.Text = abilityCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static ExpeditionSpecialAbilityComponent BuildSpecial(SceneObject root)
    {
        ExpeditionSpecialAbilityComponent special = Build<ExpeditionSpecialAbilityComponent>(root, SpecialSize);
        special.borderEnabled = HudParts.Theme.Palette.Accent;
        special.borderDisabled = HudParts.Theme.Palette.Neutral;
        Image badge = UiObjects.Create<Image>("Cost", root.Transform, i => i.RectTransform.Centre(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-8f, -8f)));
        badge.Color = HudParts.Theme.Palette.Frame;
        // The badge lies over the button's corner, and must not catch the clicks meant for the
        // button.
        badge.RaycastTarget = false;
        special.abilityCostText = HudParts.Text(badge.RectTransform, "Cost Text", 28f, TextAnchor.MiddleCenter, r => r.Stretch(), Color.White);
        return special;
    }
}
