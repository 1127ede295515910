/*
 * Checks the language decisions made for a chat line: whether the reader sees it translated,
 * whether a translation may be offered, and which language a request falls back to. Most answers
 * depend on the logged-in player, so these tests call LogIn before asking SharedChatLanguageUtils.
 * Line builds the message with its sender, language and translations, the three things the answers
 * vary by.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// Whether the reader, a player of 7001 reading in "de-DE" unless a case says otherwise, sees a line translated and
/// may ask for a translation.
/// </summary>
public sealed class ChatTranslationChoiceTests : IDisposable
{
    private const long Reader = 7001;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    /// <summary>
    /// The world goes before the engine, the reverse of the order in which the fields create them.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private Player LogIn(string? language) => world.Login(PlayerWorld.SnapshotWith(("language", language)));

    private static ChatLine Line(long sender, string? language, params (string Language, string Content)[] translations) => new(new ChatMold
    {
        sender = sender,
        content = "hallo",
        language = language,
        display = (int)ChatDisplayType.Regular,
        translations = [.. translations.Select(t => new TranslationMold { language = t.Language, content = t.Content })],
    });

    /// <summary>
    /// The first row is the plain case; each of the next three breaks one condition: the reader's
    /// own line, a line already in German, a translation only into French. An empty line language
    /// differs from the reader's, so the last row counts as translated.
    /// </summary>
    [Theory]
    [InlineData(7002L, "en-US", "de-DE", true)]
    [InlineData(Reader, "en-US", "de-DE", false)]
    [InlineData(7002L, "de-DE", "de-DE", false)]
    [InlineData(7002L, "en-US", "fr-FR", false)]
    [InlineData(7002L, "", "de-DE", true)]
    public void AReaderSeesATranslationOnlyOfAnotherPlayersLineInAnotherLanguageTranslatedIntoTheirs(long sender, string lineLanguage, string translatedInto, bool translated)
    {
        LogIn("de-DE");

        Assert.Equal(translated, SharedChatLanguageUtils.IsTranslated(Line(sender, lineLanguage, (translatedInto, "hallo welt"))));
    }

    [Fact]
    public void ALineWithoutTranslationsIsNeverTranslatedAndNoMessageIsReported()
    {
        LogIn("de-DE");
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();

        // A line without translations is an ordinary case and logs nothing, while a null message
        // is an error. The log must therefore hold exactly one entry after both calls.
        Assert.False(SharedChatLanguageUtils.IsTranslated(Line(7002, "en-US")));
        Assert.False(SharedChatLanguageUtils.IsTranslated(null));
        Assert.Equal([SharedChatLanguageUtils.NullMessageError], log.Errors);
    }

    [Theory]
    [InlineData(ChatDisplayType.Regular, true)]
    [InlineData(ChatDisplayType.Alert, true)]
    [InlineData(ChatDisplayType.Admin, true)]
    [InlineData(ChatDisplayType.System, false)]
    public void EveryLineButASystemLineMayBeTranslated(ChatDisplayType display, bool offered)
    {
        var line = Line(7002, "en-US");
        line.Display = (int)display;

        Assert.Equal(offered, SharedChatLanguageUtils.CanBeTranslated(line));
        Assert.False(SharedChatLanguageUtils.CanBeTranslated(null));
    }

    /// <summary>
    /// The language asked about is the argument, not the player's: the reader is logged in with
    /// de-DE, yet an unknown, empty or null language gives en-US.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de-DE")]
    [InlineData("xx-XX", "en-US")]
    [InlineData("", "en-US")]
    [InlineData(null, "en-US")]
    public void AReaderIsServedInTheirLanguageWhenItIsSupportedElseTheDefault(string? language, string served)
    {
        LogIn("de-DE");

        Assert.Equal(served, SharedChatLanguageUtils.GetSupportedTranslation(language));
    }

    [Fact]
    public void HasTranslationNeedsATranslationAndATextInTheReadersLanguage()
    {
        LogIn("de-DE");

        Assert.True(SharedChatLanguageUtils.HasTranslation(Line(7002, "en-US", ("de-DE", "hallo welt"))));
        // The line is already in the reader's language but carries no translation, so there is
        // none to have. In the next case one exists, but only in French.
        Assert.False(SharedChatLanguageUtils.HasTranslation(Line(7002, "de-DE")));
        Assert.False(SharedChatLanguageUtils.HasTranslation(Line(7002, "en-US", ("fr-FR", "salut"))));
    }
}
