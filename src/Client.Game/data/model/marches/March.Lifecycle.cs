using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using static Zorvikar.Client.Data.Events.MarchEventArgs;

namespace Zorvikar.Client.Data.Model.Marches;

// How the march moves through its stages as the server confirms or reports them, and what it hands back at the
// end. The march keeps no timer: tasks, notification processors and the world map call these.
public partial class March
{
    public const string DeliveryTaxStat = "march_currency_tax_modifier";

    private bool completed;
    private bool recalling;
    private bool failed;
    private bool deploying;
    private List<Currency>? deliveryCostsTaken;

    public bool IsCompleted() => completed;

    public bool IsFailed() => failed;

    public bool IsRecalled() => Recalled;

    public bool IsRecalling() => recalling;

    public bool IsDeploying() => deploying;

    /// <summary>While set, the staging units and goods cannot be changed.</summary>
    public void SetDeploying(bool value) => deploying = value;

    public void SetCompleted() => completed = true;

    public void SetStage(MarchStage stage) => Stage = stage;

    public void SetStageStartTime(long startTime) => StageStartTime = startTime;

    public void SetStageCompleteTime(long completeTime) => StageCompleteTime = completeTime;

    /// <summary>A staged march sets out: its hero leaves home, its carriers count a march, a hostile one drops the shield, a delivery pays.</summary>
    public void Start()
    {
        Stage = MarchStage.Marching;
        StageStartTime = TimerManager.GetServerTimeSeconds();
        var ownedByCurrent = IsOwnedByCurrentPlayer();
        if (Hero is { StructureUid: not 0 } hero && Owner != null)
        {
            foreach (var city in Owner.GetCities())
            {
                if (city.GetStructureByUid(hero.StructureUid) is { } structure)
                {
                    structure.RemoveHero(hero);
                    if (ownedByCurrent)
                    {
                        SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroStructureEventArgs(hero, structure, HeroEventType.Deployed));
                    }

                    break;
                }
            }
        }

        if (HasCarrier() && ownedByCurrent)
        {
            foreach (var assigned in carriers)
            {
                Owner!.GetCarrier(assigned.Id)?.AddMarchCount();
            }
        }

        StageCompleteTime = StageStartTime + CalculateMarchDuration();
        if (ownedByCurrent && SharedMarchUtils.IsHostileIntent(Intent))
        {
            Owner!.GetHome()?.CancelShield();
        }

        if (Intent == MarchIntent.Delivery)
        {
            DeductDeliveryCosts();
        }

        FireEvent(MarchEventType.MarchStart, false);
    }

    /// <summary>Told again once the scene is ready.</summary>
    public void Resume() => FireEvent(MarchEventType.MarchResume, false);

    /// <summary>
    /// The tax on a delivered amount, rounded up to a whole unit. A product that lands a hair above a whole number
    /// only through the double's rounding (100 × 0.07 is 7.000000000000001) is that whole number, not the next.
    /// </summary>
    public static long DeliveryTax(long quantity, double tax) => (long)Math.Ceiling(quantity * tax - 1e-9);

    /// <summary>
    /// The goods of a delivery with their tax are taken from the owner. Everything must be affordable first:
    /// a delivery the owner cannot pay takes nothing, and what was taken is kept for a refund.
    /// </summary>
    public bool DeductDeliveryCosts()
    {
        if (Owner == null)
        {
            return false;
        }

        var tax = Owner.GetStatValue(DeliveryTaxStat, 0);
        var totals = new List<Currency>(currencies.Count);
        foreach (var currency in currencies)
        {
            var taxAmount = DeliveryTax(currency.Quantity, tax);
            var total = currency.Quantity + taxAmount;
            if (!Owner.CurrencySet.CanSubtract(currency.Subtype, total))
            {
                LogUtils.LogError("Unable to take enough delivery costs: " + currency.Subtype + "Total: " + total + " Tax: " + taxAmount);
                return false;
            }

            totals.Add(Currency.Create(currency.Subtype, total)!);
        }

        foreach (var total in totals)
        {
            Owner.CurrencySet.Subtract(total.Subtype, total.Quantity);
        }

        deliveryCostsTaken = totals;
        return true;
    }

    /// <summary>Gives the owner back exactly what the delivery took, once.</summary>
    public void RefundDeliveryCosts()
    {
        if (Owner == null || deliveryCostsTaken == null)
        {
            return;
        }

        foreach (var taken in deliveryCostsTaken)
        {
            Owner.CurrencySet.Add(taken.Subtype, taken.Quantity);
        }

        deliveryCostsTaken = null;
    }

    /// <summary>What the delivery took from the owner with its tax; none before it paid.</summary>
    public IReadOnlyList<Currency>? GetDeliveryCostsTaken() => deliveryCostsTaken;

    /// <summary>The server's newer copy of the march: its stage, times, cells, grids and flags.</summary>
    public void Update(March other)
    {
        if (Stage == MarchStage.Marching && other.Stage != MarchStage.Interacting)
        {
            Stage = MarchStage.Interacting;
            FireEvent(MarchEventType.MarchInteract, false);
        }

        Stage = other.Stage;
        StageStartTime = other.StageStartTime;
        StageCompleteTime = other.StageCompleteTime;
        Intent = other.Intent;
        StartX = other.StartX;
        StartY = other.StartY;
        DestinationX = other.DestinationX;
        DestinationY = other.DestinationY;
        if (!ReferenceEquals(intersects, other.intersects))
        {
            intersects.Clear();
            intersects.AddRange(other.intersects);
        }

        Recalled = other.Recalled;
        failed = other.failed;
        FireEvent(MarchEventType.MarchResume, false);
    }

    public void Interact()
    {
        Stage = MarchStage.Interacting;
        FireEvent(MarchEventType.MarchInteract, false);
        ShowInteraction();
    }

    /// <summary>At the destination with the server's times; the world map plays the interaction, no event is raised.</summary>
    public void SetInteracting(long stageStartTime, long stageCompleteTime)
    {
        StageStartTime = stageStartTime;
        StageCompleteTime = stageCompleteTime;
        Stage = MarchStage.Interacting;
        ShowInteraction();
    }

    public void Return() => Return(false, true);

    /// <summary>A full trip home from now.</summary>
    public void Return(bool recall, bool playReturnSound) => ReturnFrom(TimerManager.GetServerTimeSeconds(), recall, playReturnSound);

    /// <summary>
    /// A full trip home from the server's time of the interaction that sent the march back, as the server counts
    /// it; from now when the server gave none. The client's "now" when the report is read runs behind or ahead of
    /// that time by however long the report took to reach it and the clock's last tick, which the way home would
    /// otherwise carry to its end.
    /// </summary>
    public void ReturnFrom(long serverTime) => ReturnFrom(serverTime > 0 ? serverTime : TimerManager.GetServerTimeSeconds(), false, true);

    private void ReturnFrom(long start, bool recall, bool playReturnSound)
    {
        Stage = MarchStage.Returning;
        StageStartTime = start;
        StageCompleteTime = StageStartTime + CalculateMarchDuration();
        FireEvent(recall ? MarchEventType.MarchRecall : MarchEventType.MarchReturning, !playReturnSound);
    }

    /// <summary>A march no longer on its way out is called back, quietly.</summary>
    public void Recall()
    {
        recalling = true;
        Return(true, false);
    }

    public void InteractFailed()
    {
        recalling = true;
        Return(true, true);
    }

    /// <summary>
    /// A march on its way out turns round where it stands: with <paramref name="adjustTime"/> and time still to go,
    /// the way back takes the share already covered, shown as a full return trip already under way.
    /// </summary>
    public void RecallByPlayer(bool adjustTime)
    {
        // The share covered is read at the same whole second as the now it is counted from: the live millisecond
        // reading runs up to a tick ahead of it, which would bring the march home early by that much.
        var now = TimerManager.GetServerTimeSeconds();
        var wasStillOut = StageCompleteTime > now;
        var length = StageCompleteTime - StageStartTime;
        var covered = Math.Clamp(now - StageStartTime, 0, Math.Max(0, length));
        recalling = true;
        Stage = MarchStage.Returning;
        var duration = CalculateMarchDuration();
        if (adjustTime && wasStillOut)
        {
            var back = length > 0 ? covered * duration / length : 0;
            StageStartTime = now + back - duration;
            StageCompleteTime = now + back;
        }
        else
        {
            StageStartTime = now;
            StageCompleteTime = now + duration;
        }

        FireEvent(MarchEventType.MarchRecall, false);
    }

    /// <summary>Whether the player may call the march back now.</summary>
    public bool CanRecall()
    {
        var stillRunning = StageCompleteTime > TimerManager.GetServerTimeSeconds();
        return Stage switch
        {
            MarchStage.Marching => !FreeRecall || stillRunning,
            MarchStage.Interacting => stillRunning && Intent is MarchIntent.Gather or MarchIntent.Contest or MarchIntent.Secure,
            _ => false,
        };
    }

    /// <summary>The march ends for good: the current player's goods, units and hero come home, and the march leaves the owner's list.</summary>
    public void Complete(bool playSound, bool skipOwnedCheck)
    {
        if (completed)
        {
            LogUtils.LogError("March " + Id + " with intent: " + Intent + " was already completed!");
            return;
        }

        StageCompleteTime = TimerManager.GetServerTimeSeconds();
        completed = true;
        if (Owner != null && IsOwnedByCurrentPlayer())
        {
            HandBack(skipOwnedCheck);
        }

        Owner?.RemoveMarch(this);
        FireEvent(MarchEventType.MarchComplete, !playSound);
    }

    /// <summary>The march was wiped out: nothing comes back.</summary>
    public void Destroy()
    {
        if (completed)
        {
            LogUtils.LogError("March " + Id + " with intent: " + Intent + " was already completed!");
            return;
        }

        completed = true;
        Owner?.RemoveMarch(this);
        if (Owner != null)
        {
            CoreWorldMapController.Instance?.MarchController?.GetMarch(Owner, this)?.HandleInteract(true, true, true);
        }

        FireEvent(MarchEventType.MarchComplete, false);
    }

    /// <summary>Sets the staging quantity of a unit (ignoring case); 0 takes it off the march.</summary>
    public void AdjustUnit(string? unitSubtype, long quantity)
    {
        if (deploying)
        {
            LogUtils.LogWarning("Unable to modify units while deploying");
            return;
        }

        var index = units.FindIndex(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            if (quantity == 0)
            {
                units.RemoveAt(index);
            }
            else
            {
                units[index].Quantity = quantity;
            }
        }
        else if (quantity != 0 && Unit.Create(unitSubtype, SharedPlayerUtils.GetCurrentPlayer()?.GetUniqueId() ?? 0, quantity) is { } unit)
        {
            units.Add(unit);
        }
    }

    /// <summary>Sets the staging amount of a currency (ignoring case); 0 takes it off the march.</summary>
    public void AdjustCurrency(string? currencySubtype, long quantity)
    {
        if (deploying)
        {
            LogUtils.LogWarning("Unable to modify units while deploying");
            return;
        }

        var index = currencies.FindIndex(currency => string.Equals(currency.Subtype, currencySubtype, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            if (quantity == 0)
            {
                currencies.RemoveAt(index);
            }
            else
            {
                currencies[index].SetQuantity(quantity);
            }
        }
        else if (quantity != 0 && Currency.Create(currencySubtype, quantity) is { } currency)
        {
            currencies.Add(currency);
        }
    }

    private void HandBack(bool skipOwnedCheck)
    {
        var owner = Owner!;
        var share = RallyShareDivisor();
        foreach (var currency in currencies)
        {
            var quantity = share >= 2 ? (currency.Quantity / share) + (currency.Quantity % share) : currency.Quantity;
            owner.CurrencySet.Add(currency.Subtype, quantity);
        }

        if (!skipOwnedCheck && !owner.GetMarches().Contains(this))
        {
            LogUtils.LogError("March is not added to the player, stage: " + Stage + ", intent: " + Intent);
        }

        var city = owner.GetCity(StartX, StartY);
        if (city == null)
        {
            LogUtils.Log("City not found returning march to home city.");
            city = owner.GetHome();
        }

        if (HasUnits())
        {
            if (city == null)
            {
                LogUtils.LogError("Player had no home city, units not returned!");
            }
            else
            {
                city.AddUnits(units);
            }

            if (Intent == MarchIntent.JoinRally)
            {
                owner.RemoveRalliedUnits(DestinationX, DestinationY);
            }
        }

        if (Hero != null)
        {
            ReturnHero(city);
        }
    }

    private void ReturnHero(City? city)
    {
        if (city == null)
        {
            LogUtils.LogError("Player had no home city, hero not returned!");
            return;
        }

        var structure = city.GetPrimaryHeroStructure();
        if (structure == null)
        {
            LogUtils.LogError("City does not have a hero structure!");
            structure = city.Structures.Count > 0 ? city.Structures[0] : null;
        }

        if (structure == null)
        {
            LogUtils.Log("Player had no structures, hero not returned!");
            return;
        }

        structure.AddHero(Hero!);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroStructureEventArgs(Hero!, structure, HeroEventType.Stationed));
    }

    // A rally's loot is shared among its members when the server splits it: the leader keeps a share and the remainder.
    private long RallyShareDivisor()
    {
        if (Intent != MarchIntent.Rally || !SharedMarchDefines.SplitRallyRewards)
        {
            return 1;
        }

        var others = Owner == null ? unitGroups.Count : unitGroups.Count(group => group.Owner != Owner.UniqueId);
        return 1 + others;
    }

    private void ShowInteraction()
    {
        if (Owner != null)
        {
            CoreWorldMapController.Instance?.MarchController?.GetMarch(Owner.UniqueId, Id)?.HandleInteract(false, true, false);
        }
    }

    private void FireEvent(MarchEventType eventType, bool silent) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMarchEvent(new MarchEventArgs(Owner, this, eventType, silent));
}
