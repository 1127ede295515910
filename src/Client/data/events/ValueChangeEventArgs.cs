namespace Zorvikar.Client.Data.Events;

/// <summary>One signed change of an amount.</summary>
public class ValueChangeEventArgs : EventArgs
{
    public ValueChangeEventArgs(long change)
    {
        this.change = change;
    }

    public readonly long change;
}
