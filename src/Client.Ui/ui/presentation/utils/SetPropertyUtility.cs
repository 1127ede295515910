namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Setting a value only when it changes, so that setters can skip the work of an unchanged value.</summary>
public static class SetPropertyUtility
{
    /// <summary>False, with the field untouched, when the value is equal; otherwise sets it and answers true.</summary>
    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
        {
            return false;
        }

        currentValue = newValue;
        return true;
    }
}
