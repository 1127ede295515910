/*
 * Checks the answers the game's own services give to the client: error texts, push registration,
 * shop, costs, languages, alliances and player names. Most tests create a service and call it
 * directly, since the answer depends on the argument or on a fixed choice. Push registration also
 * reads static ClientSettings, which Dispose empties again after each test. The mark-read test is
 * the one that logs a player in and inspects the command waiting to be sent.
 */
using Zorvikar.Client.Features;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class GameServiceAnswersTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        // These settings are static and outlive the test instance, so identifiers set by one test
        // would otherwise make push look configured in the next.
        ClientSettings.PushPlatformApplicationArn = string.Empty;
        ClientSettings.PushIdentityPoolId = string.Empty;
        world.Dispose();
    }

    [Fact]
    public void AnErrorWithoutADescriptionShowsItsNumberAndIsLogged()
    {
        var boxes = new NotificationBoxService();

        // The two lookups differ on a miss: GetErrorMessage gives null and leaves the fallback to
        // the caller, while GetErrorText falls back to the error's number, here 10003.
        Assert.Null(boxes.GetErrorMessage(Error.InvalidRequest));
        Assert.Equal("10003", boxes.GetErrorText(Error.InvalidRequest));
        Assert.Contains("Error description is null for InvalidRequest", world.Log.Warnings);
    }

    [Fact]
    public void WithoutTheDeploymentsIdentifiersPushCannotRegister()
    {
        // The settings hold placeholders until a deployment supplies its own; a deployment may also leave them empty.
        ClientSettings.PushPlatformApplicationArn = string.Empty;
        ClientSettings.PushIdentityPoolId = string.Empty;
        var push = new PushService();

        // An empty setting is reported as null, so callers have one "not configured" value to test
        // for.
        Assert.Null(push.GetAmazonSnsPlatformArn());
        Assert.Null(push.GetAmazonIdentityPoolId());
        Assert.False(push.CanRegister());

        // One identifier is not enough; registration needs both. The same PushService instance
        // sees each change, so the settings are read at the time of the call and not kept from
        // construction.
        ClientSettings.PushPlatformApplicationArn = "arn:push:us-east-1:app/GCM/zorvik_fcm";
        Assert.False(push.CanRegister());

        ClientSettings.PushIdentityPoolId = "us-east-1:00000000-0000-0000-0000-000000000000";
        Assert.True(push.CanRegister());
        Assert.Equal("us-east-1:00000000-0000-0000-0000-000000000000", push.GetAmazonIdentityPoolId());
    }

    [Fact]
    public void PushNotificationsUseTheGamesIconAndAccent()
    {
        var push = new PushService();

        Assert.Equal("ic_zorvik", push.GetAndroidPushNotificationIconSmall());
        Assert.Null(push.GetAndroidPushNotificationIconLarge());
        Assert.Equal(new Zorvikar.Engine.Color(0.996f, 0.949f, 0f, 1f), push.GetAndroidPushNotificationColor());
    }

    /// <summary>
    /// The rule works by exclusion: whatever is not the preorder counts as consumable, a null sku
    /// included.
    /// </summary>
    [Theory]
    [InlineData("preorder", false)]
    [InlineData("gem_pack_1", true)]
    [InlineData(null, true)]
    public void OnlyThePreorderIsBoughtOnce(string? sku, bool consumable)
    {
        Assert.Equal(consumable, new ShopService().IsConsumable(sku));
    }

    [Fact]
    public void TheServerIsSentTheStoresReceiptType()
    {
        Assert.Equal("google_play", new ShopService().GetReceiptType());
    }

    [Fact]
    public void AlliancesPayInCreditsAndTheCasinoTakesTokens()
    {
        var costs = new CostService();

        Assert.Equal("currency8", costs.GetAllianceCurrencySubtype());
        Assert.Equal("currency2", costs.GetCasinoCurrencySubtype());
        Assert.Equal("currency1", costs.GetPremiumCurrencySubtype());
    }

    [Fact]
    public void TheHealingHelpWarningTitleIsInCapitals()
    {
        Assert.Equal("ALLIANCE_HEALING_HELP_WARNING_HEADER", new LanguageService().GetAllianceHealingHelpWarningTitle());
        // The list is compared in order, so moving a language is a change this test will report.
        Assert.Equal(["de-DE", "es-ES", "ru-RU", "fr-FR", "en-US"], new LanguageService().GetDefaultLanguages());
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AFactionIsAnIndexIntoTheFactionList(int index, bool valid)
    {
        // The valid range follows from the list's size: five factions make 0 to 4 valid, while -1
        // and 5 lie just outside. Adding a faction means changing both this count and the rows
        // above.
        Assert.Equal(5, AllianceUtils.GetFactions().Count);
        Assert.Equal(valid, new AllianceService().IsValidFaction(index));
    }

    [Fact]
    public void RemovingAHelpRequestTakesEveryEntryOfItsIdAndLeavesTheRest()
    {
        var alliance = new Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9}"""));
        // The two entries with id 7 stand on either side of id 8. A removal that stopped at the
        // first match, or skipped an element while removing, would leave one behind.
        foreach (long id in new long[] { 7, 8, 7 })
        {
            alliance.GetHelpRequests().Add(new AllianceHelpRequest("alliance_help_request", "alliance_help_request") { Id = id });
        }

        new AllianceService().RemoveHelpRequest(alliance, 7);

        Assert.Equal([8L], alliance.GetHelpRequests().Select(request => request.Id));
    }

    /// <summary>
    /// A single letter is enough to keep the name as it is: "R2" stays, "12345" gets the prefix.
    /// </summary>
    [Theory]
    [InlineData("12345", "Player#12345")]
    [InlineData("Rook", "Rook")]
    [InlineData("R2", "R2")]
    public void ANameOfDigitsOnlyIsShownAsAGeneratedName(string name, string shown)
    {
        Assert.Equal(shown, new PlayerService().GetDisplayName(name));
        // The overload that takes a number always has only digits to show, so 42 becomes
        // "Player#42" without a check of the text.
        Assert.Equal("Player#42", new PlayerService().GetDisplayName(42L));
    }

    [Fact]
    public void TheDelayedMarkReadTellsTheServerTheProgressCategory()
    {
        var player = world.Login();
        var commands = new Zorvikar.Client.Tests.Data.Rules.Controllers.QueuedCommands(world.Game);
        // Empties the queue first, so that commands caused by the login are not counted by
        // Assert.Single below.
        commands.Take();

        new PlayerService().MarkProgressReadDelayed(player, null, null);

        var sent = Assert.Single(commands.Take());
        Assert.EndsWith("mark_notifications_read", sent.Command, StringComparison.Ordinal);
        // Both optional arguments were null, yet the command names a category: 2 is chosen by the
        // service, not by the caller.
        Assert.Contains("notification_category=2", sent.Params, StringComparison.Ordinal);
    }
}
