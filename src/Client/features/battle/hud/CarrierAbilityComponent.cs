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

    /// <summary>A small square with the ability's initials; a tap on it describes the ability.</summary>
    public static readonly Blueprint<CarrierAbilityComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Ability Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(IconSize);
        HudParts.Fixed(root, IconSize);
        Image icon = root.AddComponent<Image>();
        icon.Color = HudParts.Theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = icon;
        Label initials = HudParts.Text(rect, "Initials", IconSize.Y * 0.4f, TextAnchor.MiddleCenter, r => r.Stretch());
        CarrierAbilityComponent component = root.AddComponent<CarrierAbilityComponent>();
        component.abilityIcon = icon;
        component.abilityIconButton = button;
        component.abilityInitials = initials;
        button.OnClick.AddListener(component.OnButtonClick);
        return component;
    });

    public Label? abilityName;
    public Image? abilityIcon;
    public Label? abilityInitials;
    public Button? abilityIconButton;
    public Transform? popupTransform;

    protected CarrierAbility? ability;

    private Action? buttonClick;
    private string? initialsOf;

    public TooltipPanel? descriptionPopup { get; protected set; }

    public CarrierAbility? GetAbility() => ability;

    public virtual void Init(IPanelContext? context, CarrierAbility? carrierAbility)
    {
        SetContext(context);
        ability = carrierAbility;
        popupTransform ??= Transform;
        string name = ServerName();
        if (abilityName is not null)
        {
            abilityName.Text = name;
        }

        // The ability's art is a placeholder: its initials on the icon (worked out again only for another name).
        if (abilityInitials is not null && !ReferenceEquals(name, initialsOf))
        {
            abilityInitials.Text = Initials(name);
            initialsOf = name;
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

        abilityIconButton.OnClick.RemoveAllListeners();
        abilityIconButton.OnClick.AddListener(buttonClick ??= OnButtonClick);
        abilityIconButton.OnClick.AddListener(onClick);
    }

    public virtual void OnButtonClick() => SpawnDescriptionTooltip(false);

    public virtual void SpawnDescriptionTooltip(bool timeout)
    {
        if (ability is null)
        {
            return;
        }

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
        if (descriptionPopup is not { IsDestroyed: false } popup)
        {
            return;
        }

        if (Engine.Time.TimeScale > 0f)
        {
            popup.SetTooltipTimeout(0.5f);
        }
        else
        {
            TooltipController.Instance.Reset();
        }
    }

    protected string ServerName() => LanguageContext.GetServerLanguageEntry(ability?.Name) ?? ability?.Name ?? string.Empty;

    private static string Initials(string name)
    {
        string[] words = name.Split([' ', '_'], StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Take(2).Select(word => char.ToUpperInvariant(word[0])));
    }
}
