/*
 * Exercises the profile's name line, challenge tiers and progress bars against a logged-in player
 * whose numbers are fixed in JSON. The constructor starts the engine, logs the player in, loads
 * texts and registers the panels that clicks may open. Tests then build a widget with Place, call
 * its Init, and compare what it shows or which panel became active. Changes to the wallet reach
 * the bars only through world dispatches, which SpendFuel performs.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles;

/// <summary>A profile's name line, challenge tiers and bars, on a logged-in player with a hero, a fuel and stamina depot and tier counters.</summary>
public sealed class ProfileWidgetsTests : IDisposable
{
    /// <summary>
    /// The expected bar figures come from here: the hero's experience thresholds are 0, 100 and
    /// 300, and a level 1 depot stores 2000 of currency10 and 100 of currency11.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency10": {"name": "~fuel"}, "currency11": {"name": "~stamina"}}},
         "hero": {"_subtypes": {"general": {"levels": [
           {"xp_required": 0, "skill_points": 0}, {"xp_required": 100, "skill_points": 0}, {"xp_required": 300, "skill_points": 0}]}}},
         "structure": {"_subtypes": {
           "recovery_center": {"levels": [{}, {}]},
           "depot": {"levels": [{}, {"storage": [{"subtype": "currency10", "quantity": 2000}, {"subtype": "currency11", "quantity": 100}]}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly GameScene scene;

    public ProfileWidgetsTests()
    {
        // The snapshot's amounts pair with the limits in Documents: 200 experience, a full 2000 of
        // fuel and 40 of 100 stamina. Only two tier counters are given, so the remaining tiers
        // have to cope with a missing one.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
                  {"subtype": "depot", "uid": 32, "level": 1, "x": 4, "y": 0},
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                    {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": 200}]}]}]
                """)),
            ("currencies", JsonNode.Parse("""[{"subtype": "currency10", "quantity": 2000}, {"subtype": "currency11", "quantity": 40}]""")),
            ("counters", JsonNode.Parse("""[{"subtype": "challenge_earn_entry_tier", "quantity": 3}, {"subtype": "challenge_earn_silver_tier", "quantity": 12000}]"""))));
        // Client texts and server names are separate language files: the tier tooltip is built
        // from the first, while the currency names in the documents are keys into the second.
        var texts = new LanguageFile();
        texts.Add("~script_tier_info_text", "Earned at {0}.");
        texts.Add("~script_silver_tier", "Silver");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        var names = new LanguageFile();
        names.Add("~fuel", "Fuel");
        names.Add("~stamina", "Stamina");
        LanguageContext.Instance.SetLanguageFile(names, LanguageFileType.Server);
        scene = TestCanvasScene.Show(engine, world.Game);
        WindowFactory factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // The factory needs content registered under these names for the fuel and rename buttons
        // to have a panel to open.
        factory.SetContentBlueprint("CurrencyPanel", Content<CurrencyPanel>("CurrencyPanel"));
        factory.SetContentBlueprint("RenamePlayerPanel", Content<RenameStandIn>("RenamePlayerPanel"));
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    /// <summary>
    /// The static tooltip controller is reset first, then the world goes before the engine, the
    /// reverse of the order in which the fields create them.
    /// </summary>
    public void Dispose()
    {
        TooltipController.Instance.Reset();
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheNameLineShowsTheNameAndOnlyTheOwnOpensTheRename(bool own, bool opens)
    {
        // The other player is only parsed, not logged in, so the line must tell the two apart by
        // comparing with the current player.
        Player shown = own ? player : world.Parse("""{"type": "player", "subtype": "player", "uid": 9, "name": "Other"}""")!;
        ProfilePlayerNameComponent line = Place(ProfilePlayerNameComponent.Blueprint);
        line.Init(shown);

        engine.Click(line.actionButton!);
        // Opening a panel takes some frames after the click, so the active panel is read only once
        // they have run.
        engine.StepFrames(3);

        Assert.Equal(shown.GetDisplayName(), line.playerName!.Text);
        Assert.Equal(opens, ActivityUtils.GetActivePanel() is RenameStandIn);
    }

    [Fact]
    public void TheChallengeTiersCountEachTiersCounterInTheirColoursAndNameTheTierOnAClick()
    {
        ProfileChallengeContainer tiers = Place(ProfileChallengeContainer.Blueprint);
        tiers.Init(player);

        // Tiers without a counter show "0" instead of failing, and larger counts get a thousands
        // separator, as in 12000 shown as "12,000".
        Assert.Equal(["3", "0", "12,000", "0", "0"], tiers.challengeComponents.Select(tier => tier.challengeCounterValue!.Text));
        // Colours are compared as numbers: the hex text loses any leading '#' and is parsed in
        // base 16, so letter case does not matter.
        Assert.Equal([0x5C5349u, 0x9A6127u, 0x919191u, 0xCFA944u, 0x038B93u],
            tiers.challengeComponents.Select(tier => ColorUtils.ToHexRGB(tier.challengeTierIcon!.Color)).Select(hex => Convert.ToUInt32(hex.TrimStart('#'), 16)));

        engine.Click(tiers.challengeComponents[2].infoButton!);
        engine.Step();

        // The tooltip is the text "Earned at {0}." with the tier's own name put in, here "Silver"
        // for the component at index 2.
        Assert.Equal("Earned at Silver.", TooltipController.Instance.GetTooltipInstance()!.contentText!.Text);
    }

    /// <summary>
    /// Experience counts from the current level's threshold: 200 is past 100 but short of 300, so
    /// the hero is level 1 with 200 - 100 = 100 out of 300 - 100 = 200.
    /// </summary>
    [Theory]
    [InlineData(ProfileExperienceType.Experience, "100/200", "EXPERIENCE", true)]
    // Fuel is shown in thousands.
    [InlineData(ProfileExperienceType.Fuel, "2/2", "FUEL", false)]
    [InlineData(ProfileExperienceType.Stamina, "40/100", "STAMINA", false)]
    public void EachBarShowsItsProgressTitleAndIcon(ProfileExperienceType type, string figures, string title, bool levelIcon)
    {
        PlayerProfileExperienceContainer bars = Place(PlayerProfileExperienceContainer.Blueprint);
        bars.Init();
        // The components are indexed by the enum's value, so their order in the container must
        // match ProfileExperienceType.
        BasePlayerProfileExperienceComponent bar = bars.components[(int)type];

        Assert.Equal((figures, title), (bar.value!.Text, bar.objectName!.Text));
        // The two icon containers exclude each other: the experience bar shows the hero's level as
        // text, the currency bars show a picture.
        Assert.Equal((levelIcon, !levelIcon), (bar.textIconContainer!.ActiveSelf, bar.iconContainer!.ActiveSelf));
        Assert.Equal(levelIcon ? "1" : string.Empty, levelIcon ? bar.textIconValue!.Text : string.Empty);
        Assert.Equal(3, bars.components.Count);
    }

    [Fact]
    public void AFullFuelStorageFillsTheBarAndTheBarFollowsTheFuelUntilItHides()
    {
        PlayerProfileExperienceContainer bars = Place(PlayerProfileExperienceContainer.Blueprint);
        bars.Init();
        BasePlayerProfileExperienceComponent fuel = bars.components[(int)ProfileExperienceType.Fuel];
        // The slider works in raw units, 2000 of 2000, while the label beside it divides by a
        // thousand.
        Assert.Equal((2000f, 2000f), (fuel.progressSlider!.Value, fuel.progressSlider.MaxValue));

        SpendFuel(1000);
        Assert.Equal(("1/2", 1000f), (fuel.value!.Text, fuel.progressSlider.Value));

        // Once hidden, the bar must stop following the wallet: the second spend leaves no fuel,
        // yet the slider stays at the 1000 it last showed.
        fuel.SceneObject.SetActive(false);
        SpendFuel(1000);
        Assert.Equal(1000f, fuel.progressSlider.Value);
    }

    [Fact]
    public void TheFuelButtonOpensTheFuelStoreAndTheExperienceButtonIsOff()
    {
        PlayerProfileExperienceContainer bars = Place(PlayerProfileExperienceContainer.Blueprint);
        bars.Init();
        engine.Step();

        // The engine throws when asked to click something that cannot be pressed, so the exception
        // itself shows that the experience button is off.
        Assert.Throws<UiTestException>(() => engine.Click(bars.components[(int)ProfileExperienceType.Experience].actionButton!.Button!));
        engine.Click(bars.components[(int)ProfileExperienceType.Fuel].actionButton!.Button!);
        engine.StepFrames(3);

        Assert.Equal(CurrencyType.Fuel, Assert.IsType<CurrencyPanel>(ActivityUtils.GetActivePanel()).shownCurrency);
    }

    // The change is folded by the wallet's buffer at one dispatch and announced at the next.
    private void SpendFuel(long quantity)
    {
        // Both dispatches are needed before a bar can react; after only one, the change is folded
        // in but not yet announced.
        player.CurrencySet.Subtract("currency10", quantity);
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// Activates the widget, centres it in a 900 by 300 area and steps one frame, so it is laid out
    /// on the canvas before a test clicks it. Init is left to the caller.
    /// </summary>
    private T Place<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T made = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        made.SceneObject.SetActive(true);
        made.SceneObject.EnsureRectTransform().Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(900f, 300f));
        engine.Step();
        return made;
    }

    /// <summary>
    /// Builds a bare panel blueprint, a rect transform plus the one component, which is enough for
    /// a test to recognise the opened panel by its type.
    /// </summary>
    private static Blueprint Content<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<T>();
        });

    /// <summary>
    /// Gives the rename button something to open that can be identified by type; the header
    /// override is empty because no test here reads a header.
    /// </summary>
    private sealed class RenameStandIn : ZorvikContentPanel
    {
        public override void SetHeader()
        {
        }
    }
}
