using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A chat row, by the line or message it shows.</summary>
public interface IMessageView
{
    IMessage? Message { get; }
}
