using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>One briefing length a rally's leader can choose; the rally page reads the duration of the toggle that is on.</summary>
public sealed class RallyTimeToggleComponent : Component
{
    public BriefingDuration duration;
    public Label? durationText;

    /// <summary>The briefing's seconds from the server's list; -1 when the list has no such length.</summary>
    public int Seconds => SharedRallyUtils.GetBriefingDurationSeconds(duration);

    protected override void Awake()
    {
        base.Awake();
        if (durationText == null)
        {
            LogUtils.LogError("Duration text component was null for RallyTimeToggleComponent");
            return;
        }

        durationText.Text = TimeUtils.GetTimeDurationText(Seconds);
    }
}
