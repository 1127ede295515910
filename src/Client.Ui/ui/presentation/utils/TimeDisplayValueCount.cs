namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>How many time units a countdown text shows.</summary>
public enum TimeDisplayValueCount
{
    Single = 0,
    Dual = 1,
    Triple = 2,
}
