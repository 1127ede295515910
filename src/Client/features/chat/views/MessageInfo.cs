namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>The sender's name and portrait as the conversation gives them to a private message's row.</summary>
public record struct MessageInfo(string? displayName, int icon);
