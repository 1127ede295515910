namespace Zorvikar.Client.Framework.Context;

/// <summary>What a client's table needs to know of a value it holds, whatever its type.</summary>
public interface IContextLocal
{
    /// <summary>Whether a reload hands the value on to the client's new context.</summary>
    bool SurvivesReload { get; }

    /// <summary>
    /// Whether the value is one client's own object: handed on by its reload, never to a client started from its table.
    /// </summary>
    bool PerClient { get; }

    /// <summary>The value a new context starts with when this one's is handed on to it.</summary>
    object? Carry(object? value);
}
