using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The speed-up window's content for one timed job: what runs and the time it has left.</summary>
public partial class SpeedUpPanel : ZorvikContentPanel
{
    public IBoost? upgradeable { get; private set; }

    public Label? titleText { get; set; }

    public Label? timeText { get; set; }

    public virtual void Init(IBoost? boost)
    {
        upgradeable = boost;
        if (titleText != null)
        {
            titleText.Text = boost is INameable named ? SharedUILanguageUtils.SafeGetServerName(named) ?? boost.Subtype ?? string.Empty : boost?.Subtype ?? string.Empty;
        }

        if (timeText != null)
        {
            timeText.Text = boost?.GetTimer() is { } timer ? TimeUtils.GetTimeDurationText(timer.GetTimeRemaining()) : string.Empty;
        }
    }

    public override void SetHeader()
    {
    }
}
