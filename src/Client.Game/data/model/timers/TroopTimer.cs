using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>The one timer of a production queue's run; at its end every queued stack is delivered at once.</summary>
public class TroopTimer : GameTimer
{
    private readonly ProductionQueue queue;
    private readonly Unit unit;

    public TroopTimer(ProductionQueue queue, Unit unit, long completionTime, long duration, bool allowAllianceHelp)
        : base(completionTime, duration, allowAllianceHelp)
    {
        this.queue = queue;
        this.unit = unit;
    }

    public ProductionQueue GetQueue() => queue;

    public Unit GetUnit() => unit;

    public override TimerType GetTimerType() =>
        SharedPlayerUtils.GetService<IGameTimerService>()?.GetTroopTimerType(this) ?? TimerType.Training;

    protected override void OnComplete()
    {
        // The troops are delivered into the current player's home city; without one there is nowhere to put them.
        if (ModelSession.GetCurrentPlayer() != null)
        {
            queue.ProduceAll();
        }
    }
}
