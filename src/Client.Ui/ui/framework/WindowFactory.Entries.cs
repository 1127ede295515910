using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

// Beside its windows' content a feature gives the factory the entries by which the ui calls into it: each a contract
// declared in ui/contracts/<serving feature>, implemented in the feature and given from the feature's registration
// (WindowContentRegistry), so the ui names no feature.
public partial class WindowFactory
{
    private readonly Dictionary<Type, object> entries = [];

    /// <summary>Gives the ui the feature's entry for <typeparamref name="T"/>; a later one for the same contract replaces it.</summary>
    public void SetEntry<T>(T entry)
        where T : class => entries[typeof(T)] = entry;

    /// <summary>The entry a feature gave for <typeparamref name="T"/>; null, with an error naming the contract, when none did.</summary>
    public T? GetEntry<T>()
        where T : class
    {
        if (entries.TryGetValue(typeof(T), out object? entry))
        {
            return (T)entry;
        }

        LogUtils.LogError("No feature gave the window factory an entry for " + typeof(T).Name);
        return null;
    }
}
