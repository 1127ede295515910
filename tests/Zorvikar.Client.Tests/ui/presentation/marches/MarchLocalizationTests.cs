/*
 * Checks how MarchLocalization picks the keys for a march's title, confirm button and timer. The
 * title tests turn a Target value into a location and pass it on with the intent; the other tests
 * need only an intent or a bare March. Intents without an entry still give a string, and the
 * PlayerWorld's log is read to see that the gap was reported.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Marches;

namespace Zorvikar.Client.Tests.Ui.Presentation.Marches;

/// <summary>A march's title by intent and target, its confirm label and its timer's description; no texts are loaded, so the keys show.</summary>
public sealed class MarchLocalizationTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so a row names the kind of location and the test
    /// builds it. The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Target
    {
        None,
        Npc,
        Resource,
        BareLocation,
        Node,
    }

    /// <summary>
    /// A target changes the title only where the intent has a variant for it: AttackNpc goes from
    /// the army title to the target title once a location is given. Build gives an empty title,
    /// which is a known answer and not the fallback for unknown intents.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.Build, Target.None, "")]
    [InlineData(MarchIntent.AttackNpc, Target.None, "march_battle_army_title")]
    [InlineData(MarchIntent.AttackNpc, Target.Npc, "march_battle_target_title")]
    [InlineData(MarchIntent.AttackPlayerDestroy, Target.Node, "march_battle_target_title")]
    [InlineData(MarchIntent.AttackPlayerDestroy, Target.None, "march_battle_title")]
    [InlineData(MarchIntent.Gather, Target.BareLocation, "march_gather_title")]
    [InlineData(MarchIntent.Gather, Target.Resource, "march_gather_target_title")]
    [InlineData(MarchIntent.Hunt, Target.None, "march_vanquish_title")]
    [InlineData(MarchIntent.Reinforce, Target.None, "march_reinforce_title")]
    [InlineData(MarchIntent.Collect, Target.None, "march_rescue_title")]
    public void TheTitleFollowsTheIntentAndWhatItIsAimedAt(MarchIntent intent, Target target, string expected)
    {
        // BareLocation has neither a name nor an hourly currency, so gathering there keeps the
        // plain title although the location is not null.
        IRealmLocation? location = target switch
        {
            Target.Npc => new Location("location", "lair") { Name = "lair_name" },
            Target.Resource => Resource(),
            Target.BareLocation => new Location("location", "plain"),
            Target.Node => new TerritoryNode("territory_node", "outpost"),
            _ => null,
        };

        Assert.Equal(expected, MarchLocalization.GetMarchIntentTitle(intent, location));
    }

    /// <summary>
    /// 99 lies outside the enum, so its number becomes the title and is also appended to the logged
    /// error, which makes the intent traceable.
    /// </summary>
    [Fact]
    public void AnUnknownIntentIsNamedAndLogged()
    {
        Assert.Equal("99", MarchLocalization.GetMarchIntentTitle((MarchIntent)99, null));
        Assert.Contains(MarchLocalization.MissingTitleError + "99", world.Log.Errors);
    }

    /// <summary>
    /// Delivery and Rally have labels of their own, a scout attack borrows its title, and Gather
    /// stands for the intents that take the default.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.AttackScout, "march_scout_title")]
    [InlineData(MarchIntent.Delivery, "march_send_confirm")]
    [InlineData(MarchIntent.Rally, "march_rally_confirm")]
    [InlineData(MarchIntent.Gather, "march_confirm_default")]
    public void TheConfirmLabelReusesTheScoutTitleAndDefaultsToMarching(MarchIntent intent, string expected) =>
        Assert.Equal(expected, MarchLocalization.GetMarchActionText(intent));

    [Theory]
    [InlineData(MarchIntent.AttackNpc, "march_timer_battle_description")]
    [InlineData(MarchIntent.Secure, "march_timer_capture_description")]
    [InlineData(MarchIntent.Build, "-")]
    public void TheTimerDescriptionFollowsTheIntent(MarchIntent intent, string expected)
    {
        var march = new March("march", "march") { Intent = intent };

        Assert.Equal(expected, MarchLocalization.GetMarchTimerDescription(march));
        // The warning must be logged exactly when the dash is returned, so described intents have
        // to leave it out.
        Assert.Equal(intent == MarchIntent.Build, world.Log.Warnings.Contains(MarchLocalization.MissingTimerWarning));
    }

    /// <summary>
    /// Builds a gathering place with one hourly currency, which gives the gather title something to
    /// name as its target.
    /// </summary>
    private static Location Resource()
    {
        var location = new Location("location", "food_field");
        var food = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        food.SetQuantity(3600);
        location.GetCurrenciesPerHour().Add(food);
        return location;
    }
}
