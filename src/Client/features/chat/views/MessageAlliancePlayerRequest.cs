using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// Looks for a private message's sender among the reader's alliance members and names the row after the member once
/// the list is there; a pooled row given another sender's message meanwhile is left alone.
/// </summary>
public sealed class MessageAlliancePlayerRequest<T, U>(T model, MessageView<T, U> view, Action<string> callback) : IAllianceMemberSearchCallback
    where T : AbstractMessageModel<U>
    where U : IMessage
{
    public bool SearchPredicate(Player member) =>
        !view.IsDestroyed && view.Message is { } shown && shown.Sender == model.message.Sender && member.UniqueId == shown.Sender;

    public void OnMemberLocated(Player member) => callback(member.GetDisplayName() ?? string.Empty);

    public void OnMemberNotLocated()
    {
    }
}
