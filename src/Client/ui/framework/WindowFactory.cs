namespace Zorvikar.Client.Ui.Framework;

/// <summary>The game scene's window factory.</summary>
public class WindowFactory : CoreWindowFactory
{
    /// <summary>Mouse and keyboard reach the phone interface here, so the desktop interface is never in use.</summary>
    public static bool IsPCInterface() => false;
}
