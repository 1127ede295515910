/*
 * Draws private messages in real MessageViewMessage rows through a MessagePresenter and reads back
 * the labels, the fading and the translate panel. Each test instantiates a row with Row, builds a
 * Message and wraps it with Model in a conversation with the partner. It then calls Init on the
 * row, or asks the presenter for the title directly. The logged-in player is the reader, so a
 * message counts as the reader's own when its sender is 7001.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// A private message's row as the reader (7001, in an alliance whose member list is not held) sees it: whose name
/// heads it, how a read message fades, and how the server's translation is offered and flipped.
/// </summary>
public sealed class MessagePresenterTests : IDisposable
{
    private const long Reader = 7001;
    private const long Partner = 7002;

    /// <summary>
    /// The engine must be running before the world and the presenter are made, and field
    /// initializers run in this order. Dispose releases the world before the engine.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly MessagePresenter presenter = new();

    public MessagePresenterTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheReadersOwnMessageIsHeadedByTheReadersNameAndIsFinal()
    {
        MessageViewMessage row = Row(MessageViewMessage.PlayerBlueprint);
        // The expected name goes through the same rich text conversion as the row's title, so the
        // two can be compared whatever characters the name holds.
        string expected = PlayerText.ForRichText(Player.GetCurrentPlayer()!.GetDisplayName());

        row.Init(Model(Message(Reader)), presenter, null);

        Assert.Equal(expected, row.titleText!.Text);
        // A true result says that the title will not change later. The callback that receives the
        // title is ignored here, because the row above has already shown it.
        Assert.True(presenter.GetMessageTitle(Model(Message(Reader)), row, _ => { }));
    }

    [Fact]
    public void APartnersMessageShowsTheConversationsNameAsTypedUntilTheAllianceKnowsTheSender()
    {
        // The name carries markup on purpose: it must reach the title converted by
        // PlayerText.ForRichText, not as tags that would act on the label.
        MessageViewMessage row = Row(MessageViewMessage.OtherPlayerBlueprint);
        MessageModel model = Model(Message(Partner), name: "</color><b>Ann");
        string? shown = null;

        bool final = presenter.GetMessageTitle(model, row, text => shown = text);

        // False means the name is provisional: the callback has already been given the
        // conversation's name, but a better one may follow.
        Assert.False(final);
        Assert.Equal(PlayerText.ForRichText("</color><b>Ann"), shown);
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 1f)]
    public void AMessageReadWhenItsRowWasMadeIsDrawnFaded(bool read, float alpha)
    {
        MessageViewMessage row = Row(MessageViewMessage.OtherPlayerBlueprint);
        Message message = Message(Partner, read: read);
        MessageModel model = Model(message);
        // The flag is flipped after the model is made and before the row is drawn. With read true,
        // the message says unread by the time Init runs, yet the alpha must still be 0.7, so the
        // row has to use the value the model took when it was built.
        message.Read = !read;

        row.Init(model, presenter, null);

        Assert.Equal(alpha, row.canvasGroup!.Alpha);
    }

    [Fact]
    public void ATranslatedMessageShowsItsTranslationFirstAndAClickFlipsToTheTextAsWritten()
    {
        MessageViewMessage row = Row(MessageViewMessage.OtherPlayerBlueprint);
        // The language is set before Init, because the row picks its first text then.
        Player.GetCurrentPlayer()!.Language = "de-DE";
        row.Init(Model(Message(Partner, language: "en-US", translation: ("de-DE", "Guten Tag"))), presenter, null);

        Assert.True(row.translatePanel!.SceneObject.ActiveSelf);
        Assert.Equal(("Guten Tag", ChatUIDefines.LanguageTranslated), (row.contentText!.Text, row.translatePanel.buttonText!.Text));

        // The click must change both labels together: the content goes from "Guten Tag" to "Good
        // day", and the button's text from LanguageTranslated to OriginalTitle.
        row.translatePanel.button!.Press();

        Assert.Equal(("Good day", MessagePresenter.OriginalTitle), (row.contentText.Text, row.translatePanel.buttonText.Text));
    }

    [Fact]
    public void AnUntranslatedMessageHasNoTranslatePanel()
    {
        MessageViewMessage row = Row(MessageViewMessage.OtherPlayerBlueprint);

        row.Init(Model(Message(Partner)), presenter, null);

        Assert.False(row.translatePanel!.SceneObject.ActiveSelf);
        Assert.Equal("Good day", row.contentText!.Text);
    }

    /// <summary>
    /// The administrator flag belongs to the conversation's partner, so in the same conversation a
    /// message from 7002 is titled and one from 7001 is not.
    /// </summary>
    [Theory]
    [InlineData(Partner, true)]
    [InlineData(Reader, false)]
    public void InAConversationWithAnAdministratorOnlyTheAdministratorsMessagesCarryTheTitle(long sender, bool titled)
    {
        // The reader's own messages use a different blueprint from the partner's, so the row has
        // to match the sender.
        MessageViewMessage row = Row(sender == Reader ? MessageViewMessage.PlayerBlueprint : MessageViewMessage.OtherPlayerBlueprint);

        row.Init(Model(Message(sender), admin: true), presenter, null);

        Label title = row.optionalComponent!.titleName!;
        Assert.Equal(titled, title.SceneObject.ActiveSelf);
        Assert.Equal(titled ? MessageViewPlayerOptional.AdminTitle : string.Empty, title.Text);
    }

    private static MessageViewMessage Row(Zorvikar.Engine.Blueprints.Blueprint<MessageViewMessage> blueprint)
    {
        MessageViewMessage row = blueprint.Instantiate();
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// The conversation's target is the partner whoever sent the message, and the same name goes
    /// into both the conversation and the message info.
    /// </summary>
    private static MessageModel Model(Message message, string name = "Ann", bool admin = false)
    {
        var conversation = new Conversation(new ConversationMold { target = Partner, _target_name = name, _target_admin = admin });
        return new MessageModel(message, Zorvikar.Client.Features.Chat.ChatSources.GetSource(message), ChatManager.MessageRoom, conversation)
        {
            info = new MessageInfo(name, 4),
        };
    }

    /// <summary>
    /// The target is whichever of the two is not the sender, so the message stays within this
    /// conversation. A translation is added only when one is passed; without it the list stays
    /// empty, which is the case with no translate panel.
    /// </summary>
    private static Message Message(long sender, bool read = false, string language = "en-US", (string Language, string Content)? translation = null)
    {
        var message = new Message(new MessageMold { sender = sender, target = sender == Reader ? Partner : Reader, content = "Good day", language = language, read = read, sent_ts = PlayerWorld.ServerTime });
        if (translation is { } t)
        {
            message.Translations.Add(new Translation(new TranslationMold { language = t.Language, content = t.Content }));
        }

        return message;
    }
}
