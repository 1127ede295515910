/*
 * Opens a mutiny against an inactive leader by stamping the leader's mutiny time before the server
 * replies. Validate relies on FindLeader for the leader field, which OnExecute and OnRequestFailed
 * then use. BaseTask runs these in order, so the leader has been checked just before the stamp is
 * made.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Starts a mutiny against a leader inactive for the cancel time ("/alliance/start_mutiny"). The leader's
/// mutiny time is stamped at once and goes back when the server refuses.
/// </summary>
public class AllianceStartMutinyTask : AllianceMutinyTask
{
    public const string Verb = "start_mutiny";

    private long previousMutinyTime;

    public AllianceStartMutinyTask(Player? player)
        : base(player)
    {
    }

    public override bool Validate()
    {
        if (!FindLeader())
        {
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // The leader must have been away longer than the timeout: at time 5000 with a timeout of
        // 1000, last activity at 4000 is refused and at 3999 accepted.
        if (leader!.LastActiveTime >= now - SharedAllianceUtils.GetAllianceMutinyTimeout())
        {
            FrameworkLogger.Error("Leader hasn't been inactive long enough to start a mutiny.");
            return false;
        }

        FrameworkLogger.Message("Leader mutiny time: " + leader.AllianceMutinyTime.ToString(CultureInfo.InvariantCulture));
        // A stamp of 1 or more marks a running mutiny, which a second start would overwrite.
        if (leader.AllianceMutinyTime >= 1)
        {
            FrameworkLogger.Error("A mutiny is already active against this Player.");
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        if (leader == null)
        {
            return false;
        }

        // Read before the stamp is set, since OnRequestFailed needs the old value to take it back.
        previousMutinyTime = leader.AllianceMutinyTime;
        leader.AllianceMutinyTime = TimerManager.GetServerTimeSeconds();
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb, string.Empty, true);

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (!request.IsDesynced && leader != null)
        {
            leader.AllianceMutinyTime = previousMutinyTime;
        }
    }
}
