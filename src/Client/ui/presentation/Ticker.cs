using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>Calls tickables once per period (in milliseconds of unscaled time), keyed by the period.</summary>
public sealed class Ticker : Component
{
    private static Ticker? instance;
    private readonly SortedDictionary<int, TickUnit> units = new();
    private readonly List<TickUnit> due = new();

    /// <summary>The ticker; created in the current engine when asked and missing, else null.</summary>
    public static Ticker? Get(bool allowCreate)
    {
        if (EngineObject.IsNullOrDestroyed(instance) && allowCreate)
        {
            var node = new SceneObject("Ticker");
            DontDestroyOnLoad(node);
            instance = node.AddComponent<Ticker>();
        }

        return EngineObject.IsNullOrDestroyed(instance) ? null : instance;
    }

    /// <summary>Adds the tickable to the unit of that period, ticking it at once when asked; false for none.</summary>
    public bool Add(int periodMS, ITickable? tickable, bool tickNow)
    {
        if (tickable == null || periodMS <= 0)
        {
            return false;
        }

        if (!units.TryGetValue(periodMS, out TickUnit? unit))
        {
            unit = new TickUnit(periodMS);
            units.Add(periodMS, unit);
        }

        unit.Add(tickable);
        if (tickNow)
        {
            tickable.Tick(periodMS);
        }

        return true;
    }

    public bool Remove(int periodMS, ITickable tickable) =>
        units.TryGetValue(periodMS, out TickUnit? unit) && unit.Remove(tickable);

    /// <summary>Removes the tickable when the ticker exists.</summary>
    public static void SafeRemove(int periodMS, ITickable tickable) => Get(false)?.Remove(periodMS, tickable);

    public bool Contains(int periodMS, ITickable tickable) =>
        units.TryGetValue(periodMS, out TickUnit? unit) && unit.Contains(tickable);

    protected override void Update()
    {
        double elapsedMS = Engine.Time.UnscaledDeltaTime * 1000d;
        due.Clear();
        foreach (TickUnit unit in units.Values)
        {
            if (unit.Advance(elapsedMS))
            {
                due.Add(unit);
            }
        }

        foreach (TickUnit unit in due)
        {
            unit.TickAll();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private sealed class TickUnit(int periodMS)
    {
        private readonly List<ITickable> tickables = new();
        private double elapsedMS;

        public void Add(ITickable tickable)
        {
            if (!tickables.Contains(tickable))
            {
                tickables.Add(tickable);
            }
        }

        public bool Remove(ITickable tickable) => tickables.Remove(tickable);

        public bool Contains(ITickable tickable) => tickables.Contains(tickable);

        public bool Advance(double milliseconds)
        {
            elapsedMS += milliseconds;

            // A small slack keeps a period that lands a hair short of a frame boundary from slipping a frame.
            if (elapsedMS + 1e-6 < periodMS)
            {
                return false;
            }

            elapsedMS -= periodMS;
            if (elapsedMS >= periodMS)
            {
                elapsedMS %= periodMS;
            }

            return true;
        }

        public void TickAll()
        {
            foreach (ITickable tickable in tickables.ToArray())
            {
                try
                {
                    tickable.Tick(periodMS);
                }
                catch (Exception exception)
                {
                    Zorvikar.Client.Ui.Widgets.LogUtils.LogException(exception);
                }
            }
        }
    }
}
