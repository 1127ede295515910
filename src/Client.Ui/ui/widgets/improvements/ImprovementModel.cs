using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A row of what an action improves: a name, the current value and the next value (a missing value leaves its column empty).</summary>
public readonly struct ImprovementModel
{
    public readonly string? name;
    public readonly string? currentValue;
    public readonly string? nextValue;

    /// <summary>A next value only: grouped below <paramref name="shortenCutoff"/>, shortened from it on, "+" before it for an increase.</summary>
    public ImprovementModel(string? name, long next, bool isIncrease, long shortenCutoff)
    {
        this.name = name;
        currentValue = null;
        string number = next < shortenCutoff ? FormatUtils.LargeValueFormat(next) : FormatUtils.DisplayShortenedValue(next);
        nextValue = isIncrease ? "+" + number : number;
    }

    public ImprovementModel(string? name, string? next)
        : this(name, null, next)
    {
    }

    public ImprovementModel(string? name, string? current, string? next)
    {
        this.name = name;
        currentValue = current;
        nextValue = next;
    }
}
