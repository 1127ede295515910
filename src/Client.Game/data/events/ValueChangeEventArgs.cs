namespace Zorvikar.Client.Data.Events;

/// <summary>
/// One signed change of an amount. A value, so that announcing a change allocates nothing; a listener that
/// keeps it keeps a copy.
/// </summary>
public readonly struct ValueChangeEventArgs
{
    public ValueChangeEventArgs(long change)
    {
        this.change = change;
    }

    public readonly long change;
}
