/*
 * Tests the icons that the battle's tactical overview draws for each fighter, and what a tap on
 * one opens. A test starts a battle with the rig, sets an actor's health if it needs to, then
 * calls OpenOverview, which clicks the HUD button and waits for the panel to slide in, and Icon,
 * which finds the row of that actor. The battle has to be started first, because the button
 * belongs to the battle's HUD. Health set before the overview opens is drawn at once, while a
 * later change is drawn when the icon is shown again.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Overview;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Tests.Features.Battle.Hud;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.Carriers.Icons;

/// <summary>The fighters' icons of the tactical overview, reached by the battle HUD's overview button: their health bars, borders and the out-of-action cover.</summary>
public sealed class TacticalOverviewIconTests : IDisposable
{
    private readonly BattleHudRig rig = new(2f);

    /// <summary>
    /// Registers the windows of all three features with the rig's factory, since one path crosses
    /// them: a battle HUD opens the overview, and an icon there opens a carrier's page.
    /// </summary>
    public TacticalOverviewIconTests()
    {
        CampaignWindows.Register(rig.Windows.Factory);
        BattleWindows.Register(rig.Windows.Factory);
        CarrierWindows.Register(rig.Windows.Factory);
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    /// <summary>
    /// Stands for a colour in the test data, because attribute arguments must be constants and a
    /// Color is not one. Colour turns it into the real value. It is public as it appears in a
    /// public method's signature.
    /// </summary>
    public enum Shade
    {
        High,
        Middle,
        Low,
    }

    /// <summary>
    /// The bounds belong to the lower colour: 201 of 400 is still High, exactly half is Middle and
    /// exactly a quarter is Low. A living fighter's bar never shrinks below 0.03, so 4 of 400 shows
    /// 0.03 and not 0.01, while 0 shows nothing and brings the cover. A maximum of zero or less
    /// empties the bar without dividing, but the fighter with 150 health is not out of action.
    /// </summary>
    [Theory]
    [InlineData(400, 400, 1.0, Shade.High, false)]
    [InlineData(201, 400, 0.5025, Shade.High, false)]
    [InlineData(200, 400, 0.5, Shade.Middle, false)]
    [InlineData(100, 400, 0.25, Shade.Low, false)]
    [InlineData(4, 400, 0.03, Shade.Low, false)]
    [InlineData(12, 400, 0.03, Shade.Low, false)]
    [InlineData(0, 400, 0.0, Shade.Low, true)]
    [InlineData(150, 0, 0.0, Shade.Low, false)]
    [InlineData(150, -5, 0.0, Shade.Low, false)]
    public void AnEnemysBarFillsItsShareOfHealthInTheColourOfWhatIsLeft(int current, int maximum, double shown, Shade shade, bool outOfAction)
    {
        BattleController battle = rig.StartAtHerosTurn();
        // Both values are set before the overview opens, so the icon is first drawn with them.
        BattleActor enemy = battle.GetCurrentEnemyActors()[0];
        (enemy.CurrentHealth, enemy.MaxHealth) = (current, maximum);

        TacticalOverviewIconElement icon = Icon(OpenOverview().enemyActorList, enemy);

        float width = icon.maskRectTransform!.Rect.Width;
        // With a width of 0 the padding check below would pass for any share, so this rules that
        // out.
        Assert.True(width > 0f);
        // The bar is cut by padding on one side. At a width of 200 and a share of 0.25 the padding
        // is 150, leaving 50 to be seen; the other three sides stay at 0.
        Assert.Equal(width - (shown * width), icon.healthBarMask!.Padding.Z, 3);
        Assert.Equal((0f, 0f, 0f), (icon.healthBarMask.Padding.X, icon.healthBarMask.Padding.Y, icon.healthBarMask.Padding.W));
        Assert.Equal(Colour(shade), icon.healthBarImage!.Color);
        // The text gives the true health, so 4 of 400 reads "4" even though the bar is drawn at
        // its minimum.
        Assert.Equal(current.ToString(System.Globalization.CultureInfo.InvariantCulture), icon.healthValue!.Text);
        Assert.Equal(outOfAction, icon.outOfActionObject!.ActiveSelf);
        Assert.Equal(ColorDefines.enemyActorColor, icon.border!.Color);
    }

    /// <summary>
    /// The hero has lost no health, so nothing is cut from the bar and it has the colour of the
    /// upper half.
    /// </summary>
    [Fact]
    public void TheSquadsIconsHaveThePlayersBorderNoStarsAndTheirCarriersLevel()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor hero = battle.GetCurrentPlayerActors().Single(actor => actor.Subtype == "hero");

        TacticalOverviewIconElement icon = Icon(OpenOverview().playerActorList, hero);

        Assert.Equal(ColorDefines.playerActorColor, icon.border!.Color);
        Assert.Equal(hero.AssignedCarrier!.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), icon.levelText!.Text);
        Assert.Empty(icon.iconComponents);
        Assert.Equal(ColorDefines.minigameHealthbar100to50Colour, icon.healthBarImage!.Color);
        Assert.Equal(0f, icon.healthBarMask!.Padding.Z);
    }

    [Fact]
    public void ShownAgainTheBarFollowsTheHealthLost()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor enemy = battle.GetCurrentEnemyActors()[0];
        TacticalOverviewIconElement icon = Icon(OpenOverview().enemyActorList, enemy);

        // A fifth of the health is left, so four fifths of the width are cut and the lowest colour
        // applies. The division is on whole numbers, so the share is exact when the maximum
        // divides by five.
        enemy.CurrentHealth = enemy.MaxHealth / 5;
        // Hiding and showing the icon is what makes it read the actor again; the new health alone
        // is not expected to redraw it.
        icon.SceneObject.SetActive(false);
        icon.SceneObject.SetActive(true);
        rig.Engine.Step();

        float width = icon.maskRectTransform!.Rect.Width;
        Assert.Equal(width * 0.8f, icon.healthBarMask!.Padding.Z, 2);
        Assert.Equal(ColorDefines.minigameHealthbar25to0Colour, icon.healthBarImage!.Color);
    }

    /// <summary>
    /// The page has to hold the very carrier object of the tapped actor, and it has to hide the
    /// upgrade details and the buttons for moving between carriers, as an enemy's carrier is not
    /// one of the player's own.
    /// </summary>
    [Fact]
    public void ATapOnAnIconOpensItsCarriersOverviewWithoutUpgradesOrStepping()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor enemy = battle.GetCurrentEnemyActors()[0];
        TacticalOverviewIconElement icon = Icon(OpenOverview().enemyActorList, enemy);

        rig.Engine.Click(icon.selectButton!);
        rig.Engine.Step();

        ZorvikWindow window = Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false);
        CarrierOverviewPanel overview = Assert.IsType<CarrierOverviewPanel>(window.GetContentPanel());
        Assert.Same(enemy.AssignedCarrier, overview.assignedCarrier);
        Assert.False(overview.showUpgradeDetails);
        Assert.False(overview.buttonContainer!.ActiveSelf);
    }

    // The client documents dress some carriers and not others, as the data set dresses one enemy kind of several:
    // an enemy without a document of its own shows a drawn face, on the overview and on its carrier's page, and no
    // document is reported missing.
    [Fact]
    public void AnEnemyWithoutAClientDocumentShowsADrawnFaceWithoutLoggingAMissingDocument()
    {
        // Gives a client document to the hero alone, before the battle starts, so the enemy is
        // without one from its first appearance.
        rig.Dress("""{"carrier": {"_subtypes": {"hero": {"category": {"subtype": "pellans"}}}}}""");
        // Capture starts before the battle, so a message logged while the actors are created is
        // caught as well as one from the overview or the carrier page.
        using var log = LogCapture.Start();
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor enemy = battle.GetCurrentEnemyActors()[0];

        TacticalOverviewIconElement icon = Icon(OpenOverview().enemyActorList, enemy);
        rig.Engine.Click(icon.selectButton!);
        rig.Engine.Step();

        Assert.NotNull(icon.carrierIcon!.Sprite);
        Assert.IsType<CarrierOverviewPanel>(Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false).GetContentPanel());
        Assert.DoesNotContain(log.Errors, error => error.StartsWith("Missing mold", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last arm covers Low and any other value.
    /// </summary>
    private static Color Colour(Shade shade) => shade switch
    {
        Shade.High => ColorDefines.minigameHealthbar100to50Colour,
        Shade.Middle => ColorDefines.minigameHealthbar50to25Colour,
        _ => ColorDefines.minigameHealthbar25to0Colour,
    };

    /// <summary>
    /// Matches by reference, so two enemies of one kind are told apart. Single throws unless the
    /// actor has exactly one row.
    /// </summary>
    private static TacticalOverviewIconElement Icon(IEnumerable<TacticalOverviewListComponent> rows, BattleActor actor) =>
        rows.Single(row => row.assignedActor == actor).carrierIconInstance!;

    /// <summary>
    /// Needs a running battle whose HUD is the rig's current layer; the type check fails otherwise.
    /// </summary>
    private ExpeditionTacticalOverviewSubPanel OpenOverview()
    {
        rig.Engine.Click(Assert.IsType<MinigameBattleHud>(rig.Layer).tacticalOverviewButton!);
        // Waits for the length of the slide, and one step more, so the panel is at rest when icons
        // are measured or clicked.
        rig.Engine.StepFor(ExpeditionTacticalOverviewSubPanel.SlideSeconds);
        rig.Engine.Step();
        // Accepts a type derived from ZorvikWindow as well, whereas the content inside it must be
        // of the exact type named.
        ZorvikWindow window = Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false);
        return Assert.IsType<ExpeditionTacticalOverviewPanel>(window.GetContentPanel()).subPanelInstance!;
    }
}
