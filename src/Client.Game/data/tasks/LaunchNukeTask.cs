/*
 * Counts a silo launch on the client as soon as it is ordered, by lowering the launches left and
 * restarting the cooldown. OnExecute first keeps both old values in before, and OnRequestFailed
 * writes them back. The launch event for the views waits for the server's acceptance.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Launches from a silo the player's alliance holds at a target cell ("/alliance/activate_location"). The
/// launch is counted at once; a refusal gives it back, unless the client is being resynchronised anyway.
/// </summary>
public class LaunchNukeTask : BaseTask
{
    public const string Verb = "activate_location";

    private readonly Location silo;
    private readonly int x;
    private readonly int y;
    /// <summary>
    /// Null until OnExecute has run, so a refusal has nothing to restore before then.
    /// </summary>
    private (int Activates, long LastActivateTime)? before;

    public LaunchNukeTask(Location silo, int x, int y)
    {
        this.silo = silo;
        this.x = x;
        this.y = y;
    }

    public override bool Validate()
    {
        // Needs an alliance rank with the activation permission; a missing rank counts as no
        // permission. Only a count of exactly 0 blocks the launch, so a negative one passes.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance()
            || player.AllianceRank?.HasPermission(Alliance.AllianceLocationActivatePermission) != true || silo.Activates == 0)
        {
            return false;
        }

        // A last launch time of 0 or less skips the cooldown. Otherwise the end second itself is
        // allowed: a launch at 1000 with a cooldown of 300 permits the next from 1300.
        return silo.LastActivateTime <= 0 || TimerManager.GetServerTimeSeconds() >= silo.LastActivateTime + silo.ActivateCooldown;
    }

    protected override bool OnExecute()
    {
        before = (silo.Activates, silo.LastActivateTime);
        // A negative count is left unchanged, so launching does not use it up.
        if (silo.Activates > 0)
        {
            silo.Activates--;
        }

        // Server time, the same clock Validate compares with; the cooldown therefore starts before
        // the reply arrives.
        silo.LastActivateTime = TimerManager.GetServerTimeSeconds();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("location_uid", silo.UniqueId);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString()) { RecoverableSyncError = true };
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeSecurableEvent(new SecurableLaunchEventArgs(new WorldMapSilo(silo, silo.Realm), x, y));

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Both values go back together, so the launch and the earlier cooldown are restored as a
        // pair.
        if (!request.IsDesynced && before is { } snapshot)
        {
            (silo.Activates, silo.LastActivateTime) = snapshot;
        }
    }
}
