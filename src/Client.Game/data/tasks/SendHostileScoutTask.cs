using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The sales trigger of a city that was scouted ("facility_scouted"): at most once an hour per process,
/// whatever the server answered the last time.
/// </summary>
public class SendHostileScoutTask : PlayerUpdateSalesTask
{
    public const string ScoutedEvent = "facility_scouted";
    public const long MinimumInterval = 3600;

    private static readonly ContextLocal<StrongBox<long>> lastEventTime = new(static () => new StrongBox<long>());

    public SendHostileScoutTask()
        : base(ScoutedEvent)
    {
    }

    /// <summary>Whether the trigger may be sent now.</summary>
    public static bool CanSendEvent() => TimerManager.GetServerTimeSeconds() >= Interlocked.Read(ref lastEventTime.Value.Value) + MinimumInterval;

    public override bool Validate() => Player.GetCurrentPlayer() != null && CanSendEvent();

    protected override bool OnExecute()
    {
        Interlocked.Exchange(ref lastEventTime.Value.Value, TimerManager.GetServerTimeSeconds());
        return true;
    }
}
