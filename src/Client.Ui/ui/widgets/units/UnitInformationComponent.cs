/*
 * Fills the detail panel of one unit and keeps its count current. The blueprint builds a column
 * with an icon and four text lines and hands them to the component; Init then writes the unit's
 * data into them and decides the icon's look. While the component is enabled, a listener on the
 * player's production events rewrites the count for the unit that Init stored last. Parts that are
 * null are skipped.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// What the detail page says of the selected unit: its icon (locked-looking unless the player may have it), name,
/// tier, how many the home city holds and its description.
/// </summary>
public sealed class UnitInformationComponent : ZorvikContentSubComponent
{
    public const string TierValueUpper = "tier_value_upper";
    public const string OwnedQuantity = "owned_quantity";

    private UnitProductionListener? productionEvents;

    /// <summary>
    /// The factory is named in full because this field, also called Blueprint, hides that type's
    /// name inside the class.
    /// </summary>
    public static readonly Blueprint<UnitInformationComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Information", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        WindowParts.Column(root, 8f);
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        UnitInformationComponent information = root.AddComponent<UnitInformationComponent>();
        Image icon = UiObjects.Create<Image>("Unit Icon", rect);
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are equal, so the layout is asked for 220 whatever the
        // sprite's own size; PreserveAspect then keeps the picture undistorted within it.
        iconSize.MinHeight = iconSize.PreferredHeight = 220f;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        information.unitIcon = icon;
        information.unitName = StructurePageParts.Line("Unit Name", rect, theme.TextSizes.Title, theme.Palette.Ink);
        information.unitTier = StructurePageParts.Line("Unit Tier", rect, theme.TextSizes.Body, theme.Palette.Accent);
        information.unitQuantity = StructurePageParts.Line("Unit Quantity", rect, theme.TextSizes.Body, theme.Palette.MutedInk);
        information.unitDescription = WindowParts.Text("Unit Description", rect, string.Empty, theme.BodyStyle(), TextAnchor.UpperLeft);
        return information;
    });

    public Image? unitIcon { get; set; }

    public Label? unitName { get; set; }

    public Label? unitTier { get; set; }

    public Label? unitQuantity { get; set; }

    public Label? unitDescription { get; set; }

    public Unit? unit { get; private set; }

    /// <summary>Whether the icon shows the unit as one the player may have.</summary>
    public bool IconAvailable { get; private set; }

    public void Init(IPanelContext? panelContext, Unit shown)
    {
        SetContext(panelContext);
        // Must be stored before SetQuantity runs below, which reads the subtype from this
        // property.
        unit = shown;
        if (unitIcon != null)
        {
            shown.LoadSprite(AssetTrackers, unitIcon, this);
        }

        SetText(unitName, shown.GetNameTranslation());
        // With the pattern "TIER {0}", a unit of tier 4 reads "TIER IV".
        SetText(unitTier, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(TierValueUpper, "TIER {0}"), FormatUtils.GetRomanNumerals(shown.Tier)));
        SetQuantity();
        SetText(unitDescription, shown.GetDescription());

        // A renown unit stays locked-looking until the player owns it, whatever its other requirements say.
        bool requirementsMet = SharedUnitUtils.ValidateRequirements(Player.GetCurrentPlayer(), Player.GetCurrentHome(), shown.GetRequirements());
        // For a renown unit ownership alone decides: owned with requirements unmet gives true,
        // unowned with them met gives false. Any other unit follows requirementsMet.
        IconAvailable = SharedUnitUtils.IsRenownUnit(shown) ? SharedUnitUtils.IsRenownedAndOwned(shown) : requirementsMet;
        if (unitIcon != null)
        {
            unitIcon.Color = IconAvailable ? Color.White : new Color(0.35f, 0.35f, 0.35f, 1f);
        }
    }

    /// <summary>
    /// Counts what the current home holds, not the Quantity of the unit shown; without a home the
    /// count is 0. The unit is read null-tolerantly because an event can come before Init.
    /// </summary>
    private void SetQuantity() =>
        SetText(unitQuantity, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(OwnedQuantity, "Owned: {0}"),
            FormatUtils.LargeValueFormat(Player.GetCurrentHome()?.GetUnitCountByUnit(unit?.Subtype) ?? 0)));

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>
    /// The listener is created once and reused. Its Start drops an earlier subscription first, so
    /// repeated enabling leaves one handler, attached to the player events current at that moment.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        (productionEvents ??= new UnitProductionListener(OnUnitProductionEvent)).Start();
    }

    protected override void OnDisable()
    {
        productionEvents?.Stop();
        base.OnDisable();
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // Other event types leave the label untouched, and a destroyed component ignores a late
        // event.
        if (!IsDestroyed && args.eventType is ProductionEventType.UnitsProduced or ProductionEventType.Collected)
        {
            SetQuantity();
        }
    }
}
