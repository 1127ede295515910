using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Gauges;

/// <summary>How full a unit capacity is (a hospital, the troops of a march): a title, the count against the limit and the ring.</summary>
public class UnitStoredComponent : StoredGauge
{
    public RichLabel? unitQuantityText { get; set; }

    /// <summary>A count of units, named by the rewardable when there is one; only the ring's colour and the alert follow the fill.</summary>
    public void Init(IPanelContext? context, IRewardable? rewardable, int unitCount, int unitLimit)
    {
        SetText(totalText, TotalStoredText("units"));
        if (rewardable is not null)
        {
            rewardable.LoadSprite(context?.AssetTrackers, icon, this);
            SetText(totalText, TotalStoredText(LanguageContext.GetServerLanguageEntry(rewardable.GetName())));
        }

        SetText(unitQuantityText, StringUtils.SafeFormat("<color=#E7EEEF><b>{0}</b><color=#9EBFC6>/{1}</color>", unitCount, unitLimit));
        var fill = unitLimit == 0 ? 0f : (float)unitCount / unitLimit;
        if (circle is { IsDestroyed: false })
        {
            circle.FillAmount = fill;
        }

        SetCircleSprite(fill > WarningFill ? orangeCircle : blueCircle);
        SetActive(missionAlert, circle is { IsDestroyed: false } && circle.FillAmount > WarningFill);
    }

    public void Init(string title, long unitCount, long unitLimit)
    {
        SetText(totalText, title.ToUpper(CultureInfo.CurrentCulture));
        SetText(unitQuantityText, "<color=#E7EEEF><b>" + FormatUtils.LargeValueFormat(unitCount) + "</b><color=#9EBFC6>/" + FormatUtils.LargeValueFormat(unitLimit) + "</color>");
        SetupCircleFill(unitCount, unitLimit);
    }

    public void SetupCircleFill(long unitCount, long unitLimit) => SetRing(unitCount, unitLimit);
}
