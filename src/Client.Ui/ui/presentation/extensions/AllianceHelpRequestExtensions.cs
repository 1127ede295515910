using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Asking the alliance for help on a timer, and whether a player can help with a request.</summary>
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

    /// <summary>
    /// Not for a missing player or the player's own request; otherwise only while no helper matches the predicate
    /// (the caller's predicate matches the player's own help).
    /// </summary>
    public static bool CanHelp(this AllianceHelpRequest helpRequest, IPlayer? player, Predicate<AllianceHelp> helperPredicate)
    {
        if (player == null || helpRequest.Player == player.GetUniqueId())
        {
            return false;
        }

        return !helpRequest.GetHelpers().Exists(helperPredicate);
    }
}
