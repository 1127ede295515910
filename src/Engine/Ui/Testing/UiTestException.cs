namespace Zorvikar.Engine.Ui.Testing;

/// <summary>A test's input could not do what a player's would: the target is covered, hidden, off screen or disabled.</summary>
public sealed class UiTestException : Exception
{
    public UiTestException(string message)
        : base(message)
    {
    }
}
