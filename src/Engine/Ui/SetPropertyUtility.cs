namespace Zorvikar.Engine.Ui;

/// <summary>
/// The one way a change-notifying widget property stores its value: a setter reacts (redraws, notifies) only to a
/// real change, <c>if (SetProperty(ref colors, value)) OnSetProperty();</c> with this class imported statically.
/// </summary>
public static class SetPropertyUtility
{
    /// <summary>Stores <paramref name="value"/> in the backing field; false, leaving it alone, when it already holds an equal value.</summary>
    public static bool SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }
}
