namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>Whether a value reads as good, bad or neither.</summary>
public enum PositivityType
{
    Neutral = 0,
    Positive = 1,
    Negative = 2,
}
