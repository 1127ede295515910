using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A rally's totals: its troops, how many members sent them, their power, and how full the rally is.</summary>
public sealed class RallyProgressDetails : ZorvikContentSubComponent
{
    public const string TroopsLabel = "rally_troops_label";
    public const string MembersLabel = "rally_members_label";
    public const string PowerLabel = "rally_power_label";

    public Label? unitsText { get; private set; }

    public Label? membersCountText { get; private set; }

    public Label? powerText { get; private set; }

    public Slider? unitsProgressSlider { get; private set; }

    public Rally? rally { get; private set; }

    /// <summary>Builds the widget on <paramref name="root"/>: the three figures in a row above the bar.</summary>
    public static RallyProgressDetails Build(SceneObject root)
    {
        RectTransform rect = RallyParts.StackOn(root, 4f);
        RallyProgressDetails details = root.AddComponent<RallyProgressDetails>();
        RectTransform figures = WindowParts.Row("Figures", rect, 8f, TextAnchor.MiddleLeft);
        details.unitsText = Figure(figures, "Units", TroopsLabel, "Troops");
        details.membersCountText = Figure(figures, "Members", MembersLabel, "Members");
        details.powerText = Figure(figures, "Power", PowerLabel, "Power");
        details.unitsProgressSlider = RallyParts.Bar(rect, "Units Bar");
        return details;
    }

    // A caption before each figure, so that the three numbers read apart.
    private static Label Figure(RectTransform parent, string name, string key, string fallback)
    {
        Label caption = RallyParts.Body(parent, name + " Caption");
        caption.Text = RallyParts.Text(key, fallback);
        caption.WordWrap = false;
        Label figure = RallyParts.Body(parent, name);
        figure.WordWrap = false;
        return figure;
    }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        InitDetails();
    }

    public void InitDetails()
    {
        if (rally == null)
        {
            return;
        }

        long units = rally.GetUnitCount();
        unitsText!.Text = FormatUtils.LargeValueFormat(units);
        membersCountText!.Text = rally.GetContributorsCount().ToString(CultureInfo.InvariantCulture);
        powerText!.Text = FormatUtils.LargeValueFormat(rally.GetTotalPower());

        // A rally on the march holds exactly what it took, so its bar is full.
        unitsProgressSlider!.MaxValue = Math.Max(1f, rally.GetRallyCapacity());
        unitsProgressSlider.SetValueWithoutNotify(rally.GetState() == RallyState.Deployed ? unitsProgressSlider.MaxValue : units);
    }
}
