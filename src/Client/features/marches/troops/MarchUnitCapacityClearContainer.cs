/*
 * Draws the number of units in the march against its capacity, and a rally's capacity when the
 * march joins one. Init stores the staging march and the warning handler and draws both parts; the
 * page then calls UpdateCapacity after every change, which also tells the handler whether the
 * march is over-full. The bar only displays: a press on clear is passed on through ClearClicked,
 * and the page empties the troop rows in answer.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The troops chosen against the march's unit capacity, with clear and capacity-boost buttons and a rally's room.</summary>
public sealed class MarchUnitCapacityClearContainer : ZorvikContentSubComponent
{
    public const string CaptionText = "march_troop_capacity_text";
    public const string ClearText = "clear_text";
    public const string BoostText = "boost_text";

    public static readonly Blueprint<MarchUnitCapacityClearContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Unit Capacity Clear Container", Build);

    public Label? labelText;
    public Slider? countCapacitySlider;
    public RichLabel? countCapacityText;
    public SceneObject? rallyCapacityContainer;
    public Label? rallyCapacityText;
    public Button? clearButton;
    public Button? boostButton;

    private StagingMarch? stagingMarch;
    private IWarningHandler? warningHandler;

    /// <summary>
    /// The listener has to do the clearing; this class does not touch the march.
    /// </summary>
    public event Action? ClearClicked;

    public void Init(IPanelContext? panelContext, StagingMarch value, IWarningHandler? handler)
    {
        SetContext(panelContext);
        // Both fields are set before the first draw, which reads the march and already reports to
        // the handler.
        stagingMarch = value;
        warningHandler = handler;
        UpdateCapacity();
        UpdateRallyCapacity();
    }

    public void UpdateCapacity()
    {
        if (stagingMarch == null)
        {
            return;
        }

        // Once limited, the boost stays off while the bar lives: a boost cannot lift a rally's or a station's room.
        if (stagingMarch.IsMarchCapacityLimited() && boostButton != null)
        {
            boostButton.Interactable = false;
        }

        // A staging march that has no march yet counts as 0 units.
        long count = stagingMarch.GetMarch()?.GetTotalUnitCount() ?? 0;
        long capacity = stagingMarch.GetMarchUnitCapacity();
        if (countCapacitySlider != null)
        {
            countCapacitySlider.MaxValue = capacity;
            // The value is set silently because the bar follows the march and must not look like a
            // choice by the player.
            countCapacitySlider.SetValueWithoutNotify(count);
        }

        if (countCapacityText != null)
        {
            // The colour tag encloses only the count, so the slash and the capacity keep the
            // label's own colour.
            countCapacityText.Text = "<color=" + ColorDefines.whiteHex + ">" + FormatUtils.DisplayShortenedValue(count) + "</color>/" + FormatUtils.DisplayShortenedValue(capacity);
        }

        // Only a count above the capacity warns: 300 of 300 is full and gives false, 301 of 300
        // gives true.
        warningHandler?.ToggleWarning(count > capacity);
    }

    public void UpdateRallyCapacity()
    {
        // Without a staging march the comparison is false, so the rally row is hidden and the text
        // below is never reached with a null march.
        bool joining = stagingMarch?.intent == MarchIntent.JoinRally;
        if (joining && rallyCapacityText != null)
        {
            rallyCapacityText.Text = FormatUtils.LargeValueFormat(stagingMarch!.GetTargetRally()?.GetRallyCapacity() ?? 0);
        }

        rallyCapacityContainer?.SetActive(joining);
    }

    protected override void Awake()
    {
        base.Awake();
        // The buttons must be assigned by the time this runs; one that is still null gets no
        // listener, and its clicks go nowhere.
        clearButton?.OnClick.AddListener(OnClearClick);
        boostButton?.OnClick.AddListener(OnBoostButtonClicked);
    }

    private void OnClearClick()
    {
        // The bar drops to 0 at once, while the count text waits for UpdateCapacity, which the
        // page calls as the rows report their new counts.
        countCapacitySlider?.SetValueWithoutNotify(0f);
        ClearClicked?.Invoke();
    }

    private void OnBoostButtonClicked()
    {
        if (stagingMarch != null)
        {
            MarchBoostWindows.Open(stagingMarch);
        }
    }

    private static MarchUnitCapacityClearContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        MarchUnitCapacityClearContainer bar = root.AddComponent<MarchUnitCapacityClearContainer>();
        RectTransform top = WindowParts.Row("Caption Row", rect, 12f, TextAnchor.MiddleLeft);
        bar.labelText = WindowParts.Text("Caption", top, Text(CaptionText), theme.BodyStyle(), TextAnchor.MiddleLeft);
        bar.countCapacityText = WindowParts.RichMessage(top, string.Empty, TextAnchor.MiddleRight, "Count Capacity");
        // The text takes no pointer input, so it does not catch clicks meant for what lies behind
        // it.
        bar.countCapacityText.RaycastTarget = false;
        Slider slider = StockWidgets.Slider(rect, "Count Capacity Slider");
        // The player cannot drag this slider; UpdateCapacity and the clear button move it from
        // code.
        slider.Interactable = false;
        slider.SceneObject.AddComponent<LayoutElement>().MinHeight = 20f;
        bar.countCapacitySlider = slider;
        RectTransform rally = WindowParts.Row("Rally Capacity", rect, 8f, TextAnchor.MiddleLeft);
        bar.rallyCapacityText = WindowParts.Text("Rally Capacity Text", rally, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The whole row is kept, not just its text, so that UpdateRallyCapacity can show or hide
        // it in one step.
        bar.rallyCapacityContainer = rally.SceneObject;
        RectTransform buttons = WindowParts.Row("Buttons", rect, 12f, TextAnchor.MiddleRight);
        bar.clearButton = WindowParts.Button(buttons, Text(ClearText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Clear");
        bar.boostButton = WindowParts.Button(buttons, Text(BoostText), ButtonSkinType.Action, ButtonScaleType.Small, "Boost");
        return bar;
    }

    private static string Text(string key) => MarchParts.Text(key);
}
