using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>How one kind of chat row shows its model: one presenter serves every row of its kind.</summary>
public interface IMessagePresenter<T, U>
    where T : AbstractMessageModel<U>
    where U : IMessage
{
    Color GetTitleTextColor(T model, MessageView<T, U>? view);

    /// <summary>Hands the title to <paramref name="callback"/>, at once or later; false when it is not final.</summary>
    bool GetMessageTitle(T model, MessageView<T, U>? view, Action<string> callback);

    string GetMessageContent(T model, MessageView<T, U>? view);

    /// <summary>Fills the sender's extras of a player's row.</summary>
    void SetOptionalDisplay(MessageViewPlayerOptional optionalComponent, T model, MessageView<T, U>? view);

    /// <summary>Fills the extras of an alliance notice's row.</summary>
    void SetSystemOptionalDisplay(MessageViewSystemOptional optionalComponent, T model, MessageView<T, U>? view);

    bool CanTranslateMessage(T model, MessageView<T, U>? view);

    /// <summary>The row's height before the row exists; <paramref name="view"/> may be a template, used only to measure text.</summary>
    float EstimateHeight(T? model, MessageView<T, U>? view);

    void HandleTranslateClick(T model, MessageView<T, U> view);

    Color GetTranslateGraphicColor(T model, MessageView<T, U>? view);

    string? GetTranslateButtonText(T model, MessageView<T, U>? view);

    /// <summary>The reaction to the row's action button.</summary>
    void OnActionClick(T model, MessageView<T, U> view);

    float GetAlpha(T model, MessageView<T, U>? view);
}
