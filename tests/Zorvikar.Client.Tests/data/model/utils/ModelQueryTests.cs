/*
 * Covers small query helpers on model objects: invite expiry, structure allowances, premium
 * currency, conversation matching and name translation. Objects are mostly parsed from inline JSON
 * into a mold and then cast to their model type. Several answers depend on the surrounding world,
 * namely the fixed server time, the server config handed to StartSession, and the current player,
 * so a test must set these up before it asks. Lookups that find nothing are expected to give
 * false, null or an empty string.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Utils;

public sealed class ModelQueryTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Three days are 3 × 86400 = 259200 seconds. An invite of exactly that age still holds, and
    /// one second more expires it.
    /// </summary>
    [Theory]
    [InlineData(259200, false)]
    [InlineData(259201, true)]
    [InlineData(0, false)]
    public void AnInviteExpiresOneSecondAfterThreeDays(long age, bool expired)
    {
        var invite = ((AllianceInvite?)Parse<AllianceInviteMold>("{\"created_ts\": " + (Now - age) + "}"))!;

        Assert.Equal(expired, invite.IsExpired());
    }

    [Fact]
    public void TheServerSetsTheInviteTimeout()
    {
        // The config has to be filled before StartSession receives it. With a timeout of 60, an
        // age of 61 seconds is expired although it is far below the three days used otherwise.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"alliance_invite_timeout": 60}}"""));
        world.StartSession(config: config);

        Assert.True(((AllianceInvite?)Parse<AllianceInviteMold>("{\"created_ts\": " + (Now - 61) + "}"))!.IsExpired());
    }

    [Fact]
    public void TheFirstAllowanceOfTheStructureApplies()
    {
        var first = new StructureAllowance("structure_allowance", "a", "barracks", 2);
        // The farm entry comes before the match and a second barracks entry after it, so neither
        // taking the head of the list nor taking the last match would pass. The lookup is
        // case-sensitive, and a null subtype throws.
        var allowances = new[] { new StructureAllowance("structure_allowance", "x", "farm", 9), first, new StructureAllowance("structure_allowance", "b", "barracks", 5) };

        Assert.Same(first, allowances.GetByStructure("barracks"));
        Assert.Null(allowances.GetByStructure("Barracks"));
        Assert.StartsWith("Subtype cannot be null.", Assert.Throws<ArgumentNullException>(() => allowances.GetByStructure(null!)).Message);
    }

    [Fact]
    public void PremiumCurrencyInALocationsYield()
    {
        var gems = Currency.Create("gems", 1)!;
        Assert.False(CommonCurrencyExtensions.ContainsPremiumCurrency(new List<Currency>()));
        // Null entries are tolerated, and gems made by subtype alone are not premium; the flag
        // comes from the parsed document, as in the next check.
        Assert.False(CommonCurrencyExtensions.ContainsPremiumCurrency([gems, null]));
        Assert.True(CommonCurrencyExtensions.ContainsPremiumCurrency([Parse<Zorvikar.Client.Data.Documents.Currencies.CurrencyMold>("""{"subtype": "gems", "premium": true}""")]));
        Assert.False(new Location("location", "mine").IsPremiumResourceTile());
    }

    [Fact]
    public void AMessageBelongsToTheConversationWithTheOtherPlayer()
    {
        var withSeven = ((Conversation?)Parse<ConversationMold>("""{"target": 7}"""))!;
        // Without a session there is no current player to pair with the target, so even the right
        // two ids do not match.
        Assert.False(withSeven.IsMatchingConversation(7, 4711));

        world.StartSession();

        // The two ids may come in either order, but one must be the current player 4711 and the
        // other the conversation's target 7.
        Assert.True(withSeven.IsMatchingConversation(4711, 7));
        Assert.True(withSeven.IsMatchingConversation(7, 4711));
        Assert.False(withSeven.IsMatchingConversation(8, 4711));
        Assert.False(withSeven.IsMatchingConversation(4711, 8));
    }

    [Theory]
    [InlineData("Iron mine", "from script")]
    [InlineData("~script_iron_mine", "from script")]
    [InlineData("~gui_iron_mine", "from server")]
    [InlineData("", "")]
    public void NamesAreTranslatedFromTheScriptOrTheServerTexts(string name, string expected)
    {
        var client = new LanguageFile();
        // The client file is keyed by the converted name and the server file by the raw name. Each
        // row therefore shows which file was consulted, and a plain name such as "Iron mine" must
        // go through the same conversion to be found.
        client.Add(LanguageContext.ConvertLanguageKey(name, LanguageUtils.ScriptLanguagePrefix), "from script");
        var server = new LanguageFile();
        server.Add(name, "from server");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);

        Assert.Equal(expected, new Location("location", "mine") { Name = name }.GetNameTranslation());
        Assert.Equal(string.Empty, ((Location?)null).GetNameTranslation());
    }
}
