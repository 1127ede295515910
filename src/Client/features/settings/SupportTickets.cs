using Zorvikar.Client.Ui.Contracts.Settings;


namespace Zorvikar.Client.Features.Settings;

/// <summary>The settings feature's support-ticket form as other features open it.</summary>
public sealed class SupportTickets : ISupportTickets
{
    public void Open(IEnumerable<string>? tags, IReadOnlyDictionary<string, string>? data, Action? onClosed) =>
        SupportUtils.SendSupportRequest(tags, data, onClosed);
}
