using System.Collections;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>
/// Calls tickables back once per period (in milliseconds); tickables of one period share one unit, one routine and
/// one wait, so a screen full of countdowns costs one routine per distinct period.
/// </summary>
public sealed class Ticker : Component
{
    private static readonly ContextLocal<Ticker?> instance = new();
    private Dictionary<long, TickUnit>? tickUnits;
    private List<TickUnit>? unitsInOrder;

    /// <summary>The single ticker; created on its own scene node when asked and none lives, else null.</summary>
    public static Ticker? Get(bool allowCreate)
    {
        if (EngineObject.IsNullOrDestroyed(instance.Value) && allowCreate)
        {
            var node = new SceneObject("Ticker");
            instance.Value = node.AddComponent<Ticker>();
        }

        return EngineObject.IsNullOrDestroyed(instance.Value) ? null : instance.Value;
    }

    /// <summary>Adds the tickable to the unit of its period, ticking it at once when asked; false for none.</summary>
    public bool Add(long tickFrequencyMS, ITickable? tickable, bool immediateInitialTick)
    {
        if (tickable == null)
        {
            LogUtils.LogError("ITickable supplied is null");
            return false;
        }

        GetTickUnit(tickFrequencyMS, true)!.AddTickable(tickable);
        if (immediateInitialTick)
        {
            tickable.Tick((int)tickFrequencyMS);
        }

        return true;
    }

    /// <summary>Adds to the live ticker; false, with nothing added, when there is none. Never creates it.</summary>
    public static bool TryAdd(long tickFrequencyMS, ITickable? tickable, bool immediateInitialTick)
    {
        Ticker? ticker = Get(false);
        return ticker != null && ticker.Add(tickFrequencyMS, tickable, immediateInitialTick);
    }

    public bool Remove(long tickFrequencyMS, ITickable? tickable) =>
        tickable != null && tickUnits != null && tickUnits.TryGetValue(tickFrequencyMS, out TickUnit? unit)
        && unit.RemoveTickable(tickable);

    /// <summary>Removes the tickable from the first unit, in creation order, that holds it.</summary>
    public bool Remove(ITickable? tickable)
    {
        if (tickable == null || unitsInOrder == null)
        {
            return false;
        }

        foreach (TickUnit unit in unitsInOrder)
        {
            if (unit.RemoveTickable(tickable))
            {
                return true;
            }
        }

        return false;
    }

    public static void SafeRemove(long tickFrequencyMS, ITickable? tickable) => Get(false)?.Remove(tickFrequencyMS, tickable);

    public static void SafeRemove(ITickable? tickable) => Get(false)?.Remove(tickable);

    public bool Contains(long tickFrequencyMS, ITickable tickable) =>
        tickUnits != null && tickUnits.TryGetValue(tickFrequencyMS, out TickUnit? unit) && unit.Contains(tickable);

    /// <summary>The unit of the period; with <paramref name="allowCreate"/>, created when missing and its routine started when none runs.</summary>
    public TickUnit? GetTickUnit(long tickFrequencyMS, bool allowCreate)
    {
        if (tickUnits != null && tickUnits.TryGetValue(tickFrequencyMS, out TickUnit? existing) && !allowCreate)
        {
            return existing;
        }

        if (!allowCreate)
        {
            return null;
        }

        tickUnits ??= new Dictionary<long, TickUnit>();
        unitsInOrder ??= new List<TickUnit>();
        if (!tickUnits.TryGetValue(tickFrequencyMS, out TickUnit? unit))
        {
            unit = new TickUnit(tickFrequencyMS);
            tickUnits.Add(tickFrequencyMS, unit);
            unitsInOrder.Add(unit);
        }

        if (unit.TickRoutine == null || !unit.TickRoutine.IsRunning)
        {
            unit.TickRoutine = StartRoutine(TickRoutine(unit));
        }

        return unit;
    }

    protected override void Awake()
    {
        if (!EngineObject.IsNullOrDestroyed(instance.Value) && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private static IEnumerator TickRoutine(TickUnit unit)
    {
        while (true)
        {
            yield return unit.WaitOperation;
            if (unit.Count == 0)
            {
                unit.TickRoutine = null;
                yield break;
            }

            unit.TickAll();
        }
    }
}
