/*
 * Shows how full a headquarters' garrison is and opens the window with its details. The blueprint
 * builds the caption, bar, text and button, and Awake binds the button to OnViewTroopsClick. Init
 * stores the alliance and draws its unit count against the maximum; the click hands that stored
 * alliance to the garrison window, so Init has to come first for the window to have one to show.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>The garrison of a built headquarters as a bar of units against the level's capacity, and the button to the garrison window.</summary>
public sealed class TerritoryBuiltHQPanel : Component
{
    public const string ViewTroopsKey = "alliance_hq_view_troops";

    public static readonly Blueprint<TerritoryBuiltHQPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Built HQ Panel", root =>
    {
        RectTransform rect = HQParts.RootColumn(root, 8f);
        TerritoryBuiltHQPanel panel = root.AddComponent<TerritoryBuiltHQPanel>();
        RectTransform units = WindowParts.Row("Units", rect, 12f);
        // The count against the capacity is of the troops stationed there: the bare "400/5,000" said nothing of it.
        HQParts.Line("Units Caption", units, 0f).Text = AllianceTerritoryDefines.Text(AllianceTerritoryDefines.GarrisonCaption);
        panel.unitsSlider = HQParts.Bar(units);
        panel.unitsText = HQParts.Line("Units Text", units);
        panel.viewTroopsButton = WindowParts.Button(units, HQParts.Text(ViewTroopsKey), ButtonSkinType.Secondary, ButtonScaleType.Normal, "View Troops Button");
        return panel;
    });

    public Slider? unitsSlider { get; private set; }

    public Label? unitsText { get; private set; }

    public Button? viewTroopsButton { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>
    /// A null alliance changes nothing: the stored alliance, the bar and the text stay as the last
    /// call left them.
    /// </summary>
    public void Init(AllianceRecord? shown)
    {
        if (shown == null)
        {
            return;
        }

        alliance = shown;
        long count = AllianceHQUtils.GetHQUnitsCount(shown);
        int maximum = AllianceHQUtils.GetHQUnitsMax(shown);
        if (unitsSlider != null)
        {
            // The maximum is set before the value, so the count is placed on the new scale: 400
            // units of 5000 fill 8 percent of the bar. The value is set without notifying the
            // slider's listeners, as this is a display update and not player input.
            unitsSlider.MaxValue = maximum;
            unitsSlider.SetValueWithoutNotify(count);
        }

        if (unitsText != null)
        {
            unitsText.Text = FormatUtils.LargeValueFormat(count) + "/" + FormatUtils.LargeValueFormat(maximum);
        }
    }

    /// <summary>
    /// Does nothing when there is no window factory or it yields no garrison window.
    /// </summary>
    public void OnViewTroopsClick()
    {
        if (WindowFactory.Instance?.GetCreateHQUnitBreakdownWindow() is not { } garrison)
        {
            return;
        }

        (garrison.contentPanel as AllianceHQUnitBreakdownPanel)?.Init(alliance);
        // Shown after its content has been given the alliance, so the popup opens with its troops
        // filled in.
        ActivityManager.Show(garrison.window, PanelType.Popup, false);
    }

    protected override void Awake() => viewTroopsButton?.OnClick.AddListener(OnViewTroopsClick);
}
