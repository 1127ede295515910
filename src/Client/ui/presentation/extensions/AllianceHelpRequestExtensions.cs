using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Asking the alliance for help on a timer.</summary>
public static class AllianceHelpRequestExtensions
{
    /// <summary>Runs a help request for the job behind the timer; false, with a warning, when the task does not start.</summary>
    public static bool RequestHelp(this ITimer? timer)
    {
        if (timer == null || !timer.IsAllianceHelpAllowed())
        {
            return false;
        }

        if (GameTimerUtils.GetBoostable(timer as GameTimer) is { } boostable && new RequestHelpTask(boostable).Execute())
        {
            return true;
        }

        LogUtils.LogWarning("Alliance Help Failed");
        return false;
    }
}
