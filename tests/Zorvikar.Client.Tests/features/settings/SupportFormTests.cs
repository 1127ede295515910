/*
 * Checks the helpers that assemble a support ticket without sending one: address validation, form
 * fields, appended data, category names and default tags. The constructor registers a manager with
 * game information first, because the default tags take their platform from it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>What a support ticket carries: the checked address, the appended data, the category texts and the tags in order.</summary>
public sealed class SupportFormTests : IDisposable
{
    private readonly GameManager manager = new();

    public SupportFormTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
    }

    public void Dispose() => manager.Dispose();

    /// <summary>
    /// The refused addresses each break one rule: two dots in a row, a domain without a dot, and a
    /// domain starting with a hyphen.
    /// </summary>
    [Theory]
    [InlineData("a..b@c.co", false)]
    [InlineData("a@bco", false)]
    [InlineData("a@-b.co", false)]
    [InlineData("A@B.CO", true)]
    public void TheAddressIsCheckedWhateverItsCase(string address, bool valid) => Assert.Equal(valid, SharedSupportUtils.ValidateEmailAddress(address));

    [Fact]
    public void AddressesAreSentTrimmedAndWithoutAPlayerNoPlayerFieldIsSent()
    {
        // The address loses its surrounding spaces while the blank message is kept as it is. The
        // keys are compared as an ordered list, so adding or moving a field breaks the test.
        var form = SharedSupportUtils.BuildForm(" a@b.co ", " ", "unknown", "0.9.7", null, ["x"]);

        Assert.Equal(["email", "info", "game_version", "device", "device_language", "os", "cat", "hwid", "platform", "tag[]"], form.Select(pair => pair.Key));
        Assert.Equal(("a@b.co", " "), (form[0].Value, form[1].Value));
    }

    [Fact]
    public void OneDataEntryFollowsTheMessageUnderItsHeader() =>
        Assert.Equal("Help\n*** Ticket Data ***\nkey: value", SharedSupportUtils.AppendData("Help", new Dictionary<string, string> { ["key"] = "value" }));

    /// <summary>
    /// Numbers on both sides of the range, -1 and 8, fall back to the same text as category 0.
    /// </summary>
    [Theory]
    [InlineData(0, "unknown")]
    [InlineData(5, "verbal_abuse")]
    [InlineData(7, "account_deletion")]
    [InlineData(8, "unknown")]
    [InlineData(-1, "unknown")]
    public void ACategoryOutsideTheKnownOnesIsUnknown(int category, string text) => Assert.Equal(text, SharedSupportUtils.GetSupportCategory(category));

    [Fact]
    public void TheDefaultTagsAreThePlatformOfTheGameInformationAndTheGameInFront()
    {
        List<string> tags = SupportUtils.AddDefaultTags(["bad_language", "x"]);

        Assert.Equal([manager.GetGameInformationProvider()!.GetPlatform(), "Zorvik", "bad_language", "x"], tags);
        Assert.NotEqual("android", tags[0]);
    }
}
