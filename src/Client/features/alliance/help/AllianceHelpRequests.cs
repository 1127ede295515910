using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The alliance's help asked for a timer's job, from the HUD's timers and the structures' windows.</summary>
public sealed class AllianceHelpRequests : IAllianceHelpRequests
{
    public bool Request(ITimer? timer)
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
