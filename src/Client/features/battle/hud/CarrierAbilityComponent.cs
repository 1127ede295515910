/*
 * Shows one ability as an icon, with an optional name label, and opens a tooltip describing it.
 * Init stores the ability, fills the label and loads the picture; a tap then reaches
 * OnButtonClick, which spawns the tooltip from the stored ability. The popup is remembered in
 * descriptionPopup so that the pointer leaving the icon can close it. Subclasses override the
 * virtual steps, as the battle button does to describe on a hold instead of a tap.
 */
using Zorvikar.Client.Assets.Sprites;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>An ability's icon and name; a tap describes it in a tooltip.</summary>
public class CarrierAbilityComponent : ZorvikContentSubComponent, IPointerExitHandler
{
    public static readonly Vector2 IconSize = new(56f, 56f);

    /// <summary>A small square with the ability's picture; a tap on it describes the ability.</summary>
    public static readonly Blueprint<CarrierAbilityComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Ability Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(IconSize);
        HudParts.Fixed(root, IconSize);
        Image icon = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = icon;
        CarrierAbilityComponent component = root.AddComponent<CarrierAbilityComponent>();
        component.abilityIcon = icon;
        component.abilityIconButton = button;
        button.OnClick.AddListener(component.OnButtonClick);
        return component;
    });

    public Label? abilityName;
    public Image? abilityIcon;
    public Button? abilityIconButton;
    /// <summary>
    /// The tooltip's anchor; a subclass may set it before calling Init, which falls back to this
    /// component's own transform.
    /// </summary>
    public Transform? popupTransform;

    protected CarrierAbility? ability;

    private Action? buttonClick;
    /// <summary>
    /// Subtype of the picture last requested, compared in Init to skip loading the same one again.
    /// </summary>
    private string? pictureOf;

    public TooltipPanel? descriptionPopup { get; protected set; }

    public CarrierAbility? GetAbility() => ability;

    public virtual void Init(IPanelContext? context, CarrierAbility? carrierAbility)
    {
        SetContext(context);
        // Must come before ServerName, which reads this field and not the parameter.
        ability = carrierAbility;
        popupTransform ??= Transform;
        string name = ServerName();
        if (abilityName is not null)
        {
            abilityName.Text = name;
        }

        // The ability's picture, named as its document's is, whose placeholder reads the ability's name (loaded again
        // only for another ability); an ability no document pictures still shows one of its own.
        if (abilityIcon is not null && carrierAbility?.GetDocumentSubtype() is { } subtype && subtype != pictureOf)
        {
            // Copied to a local so that the placeholder keeps naming this ability even after the
            // component is given another.
            string? key = carrierAbility.Name;
            NamedIcons.Show(this, abilityIcon, subtype, () => LanguageContext.GetServerLanguageEntry(key));
            pictureOf = subtype;
        }
    }

    public virtual void SetInteractable(bool isInteractable)
    {
        if (abilityIconButton is not null)
        {
            abilityIconButton.Interactable = isInteractable;
        }
    }

    /// <summary>Replaces whatever a tap did before with <paramref name="onClick"/>.</summary>
    public void SetClick(Action onClick)
    {
        if (abilityIconButton is null)
        {
            return;
        }

        // Clears every listener, including any a subclass added, so repeated calls do not stack
        // actions. The component's own handler is then put back ahead of the new action.
        abilityIconButton.OnClick.RemoveAllListeners();
        abilityIconButton.OnClick.AddListener(buttonClick ??= OnButtonClick);
        abilityIconButton.OnClick.AddListener(onClick);
    }

    public virtual void OnButtonClick() => SpawnDescriptionTooltip(false);

    /// <summary>
    /// Passing true sets preventTimeout on the popup, holding off its timeout; the battle button
    /// does so for a hold and clears it again on release. Without an ability nothing opens, and a
    /// tooltip already open stays.
    /// </summary>
    public virtual void SpawnDescriptionTooltip(bool timeout)
    {
        if (ability is null)
        {
            return;
        }

        // Whatever tooltip is open is cleared first, so the new one replaces it.
        TooltipController.Instance.ClearTooltip();
        descriptionPopup = TooltipPanel.ShowTooltip(Context, AbilityUtils.CreateAbilityDescription(ability) ?? string.Empty, ServerName(), popupTransform ?? Transform, TooltipOrientation.Top, TooltipOptions.Tutorial, false);
        if (descriptionPopup is null)
        {
            LogUtils.LogError("Tooltip on ability component was null after creation!");
            return;
        }

        descriptionPopup.preventTimeout = timeout;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // The popup may have been destroyed elsewhere while this reference remained, so both null
        // and destroyed end here.
        if (descriptionPopup is not { IsDestroyed: false } popup)
        {
            return;
        }

        // While time runs the popup lingers for half a second; at a time scale of zero it is reset
        // at once.
        if (Engine.Time.TimeScale > 0f)
        {
            popup.SetTooltipTimeout(0.5f);
        }
        else
        {
            TooltipController.Instance.Reset();
        }
    }

    /// <summary>
    /// Falls back in steps: the language entry, then the raw name, then an empty string. An ability
    /// whose name has no entry therefore shows that name itself.
    /// </summary>
    protected string ServerName() => LanguageContext.GetServerLanguageEntry(ability?.Name) ?? ability?.Name ?? string.Empty;
}
