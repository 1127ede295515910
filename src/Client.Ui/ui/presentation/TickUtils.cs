namespace Zorvikar.Client.Ui.Presentation;

/// <summary>The ticker's common periods.</summary>
public static class TickUtils
{
    public const int HalfSecond = 500;
}
