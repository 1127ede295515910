namespace Zorvikar.Engine.Routines;

/// <summary>One pending call of <see cref="Component.Invoke(string, Action, float)"/> or its repeating form.</summary>
internal sealed class TimedCall(Component owner, string name, Action action, double dueTime, float interval)
{
    public Component Owner { get; } = owner;
    public string Name { get; } = name;
    public Action Action { get; } = action;
    public double DueTime { get; set; } = dueTime;
    public float Interval { get; } = interval;
    public bool Cancelled { get; set; }
}
