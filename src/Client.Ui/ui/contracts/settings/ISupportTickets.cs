namespace Zorvikar.Client.Ui.Contracts.Settings;

/// <summary>
/// The support-ticket form, given to the window factory by the settings feature that owns it, so that a window of
/// another feature (a player's report) opens it with its own tags and data.
/// </summary>
public interface ISupportTickets
{
    /// <summary>Opens the form with the default tags in front of <paramref name="tags"/>; <paramref name="onClosed"/> runs once when it closes, also when it cannot open.</summary>
    void Open(IEnumerable<string>? tags, IReadOnlyDictionary<string, string>? data, Action? onClosed);
}
