/*
 * Checks the text and the starting state of AbstractMessageModel through a small subclass, Model.
 * Each chat line is parsed from JSON, so its translations arrive the way server data does. The
 * constructor sets the player's language to "de-DE", and GetMessageContent looks for a translation
 * in that language. The result depends on the canTranslate argument, on displayOriginal and on
 * whether such a translation exists.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>Which text a chat row shows: the line as written, or its translation into the player's language.</summary>
public sealed class MessageModelContentTests : IDisposable
{
    private readonly ModelWorld world = new();

    public MessageModelContentTests()
    {
        // The session's language service offers its default languages, "de-DE" among them, to translate into.
        world.Services.AddService<Zorvikar.Client.Data.Rules.Services.ILanguageService>(new Zorvikar.Client.Ui.Presentation.Services.LanguageService());
        world.StartSession().Language = "de-DE";
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The translation appears only when canTranslate is true and displayOriginal is false. Either
    /// one alone is enough to bring back "Good day".
    /// </summary>
    [Theory]
    [InlineData(true, false, "Guten Tag")]
    [InlineData(true, true, "Good day")]
    [InlineData(false, false, "Good day")]
    public void ARowThatTranslatesShowsThePlayersLanguageUnlessItAsksForTheTextAsWritten(bool canTranslate, bool displayOriginal, string shown)
    {
        // The French translation stands before the German one, so taking the first in the list
        // would fail.
        var model = new Model(Line("Good day", ("fr-FR", "Bonjour"), ("de-DE", "Guten Tag"))) { displayOriginal = displayOriginal };

        Assert.Equal(shown, model.GetMessageContent(canTranslate));
    }

    [Fact]
    public void ALineWithoutATranslationIntoThePlayersLanguageShowsItsOwnText()
    {
        // Both ways of having no match are covered: an empty translation list, and a list that
        // holds only another language.
        Assert.Equal("Good day", new Model(Line("Good day")).GetMessageContent(true));
        Assert.Equal("Good day", new Model(Line("Good day", ("fr-FR", "Bonjour"))).GetMessageContent(true));
    }

    [Fact]
    public void AModelStartsShowingTranslationsAndKeepsItsRoomAndSource()
    {
        var room = new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 4, 9);
        var model = new Model(Line("hi"), ChatSourceType.Other, room);

        Assert.Equal((false, ChatSourceType.Other, room), (model.displayOriginal, model.sourceType, model.chatRoom));
    }

    /// <summary>
    /// The JSON is joined without escaping, so texts passed in must not contain quotes or
    /// backslashes. With no translations given, the list is an empty array.
    /// </summary>
    private static ChatLine Line(string content, params (string Language, string Content)[] translations)
    {
        string list = string.Join(", ", translations.Select(t => "{\"type\": \"translation\", \"language\": \"" + t.Language + "\", \"content\": \"" + t.Content + "\"}"));
        return ((ChatLine?)Parse<ChatMold>("{\"type\": \"chat\", \"content\": \"" + content + "\", \"translations\": [" + list + "]}"))!;
    }

    /// <summary>
    /// Adds nothing of its own, so whatever the tests see is the base class's behaviour.
    /// </summary>
    private sealed class Model(ChatLine line, ChatSourceType sourceType = ChatSourceType.Other, ChatRoom room = default)
        : AbstractMessageModel<ChatLine>(line, sourceType, room);
}
