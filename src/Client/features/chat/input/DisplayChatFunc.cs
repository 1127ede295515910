using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Chat display was switched on or off.</summary>
public delegate void DisplayChatFunc(bool shouldDisplay);
