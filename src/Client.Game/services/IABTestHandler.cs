namespace Zorvikar.Client.Services;

/// <summary>One source of A/B test groups and remote switches, asked by key.</summary>
public interface IABTestHandler
{
    /// <summary>Prepares the handler; called once, when it is registered.</summary>
    void Init();

    bool GetBool(string variableName);

    long GetLong(string variableName);

    /// <summary>True when the handler knows the key; <paramref name="value"/> is false otherwise.</summary>
    bool TryGetBool(string variableName, out bool value);

    /// <summary>True when the handler knows the key; <paramref name="value"/> is 0 otherwise.</summary>
    bool TryGetLong(string variableName, out long value);
}
