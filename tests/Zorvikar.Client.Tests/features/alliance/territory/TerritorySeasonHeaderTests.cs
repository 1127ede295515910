/*
 * Places a realm's single season around the current server time and checks what the open territory
 * window's header makes of it: title, three colours, tooltip and countdown line. Header opens the
 * window through the fixture and returns its season panel, so a season must be set before Header
 * is called. Colours gives the expected colours from the palette, and Shown reads the actual ones
 * from the images. Tests about passing time first tick the world's clock and then step the engine,
 * because the header rewrites itself during engine steps.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The territory window's season header: the phase in its title, the phase's colours, and its info tooltip.</summary>
public sealed class TerritorySeasonHeaderTests : IDisposable
{
    /// <summary>
    /// Seconds in an hour, the unit in which the fixture takes a season's start and length.
    /// </summary>
    private const long Hour = 3600;

    private readonly AllianceWindowRig rig = new(documents: TerritoryFixture.Documents);

    public TerritorySeasonHeaderTests()
    {
        Ticker.Get(true);
        // Ties the alliance to the realm that receives the season, before any window is opened for
        // it.
        rig.Alliance.RealmUid = TerritoryFixture.Realm;
        TerritoryNode node = TerritoryFixture.Node(rig.World.Molds);
        node.SetAlliance(rig.Alliance);
        rig.Alliance.GetTerritoryNodes().Add(node);
    }

    public void Dispose() => rig.Dispose();

    // The realm's one season as (start, length) in hours from now.
    [Theory]
    [InlineData(-1.0, 2.0, "TERRITORY SEASON: ACTIVE", true, "A season runs: alliances score points for the territory and landmarks they hold until it ends.")]
    [InlineData(-25.0, 1.0, "TERRITORY SEASON: ENDED", false, "The season is over: its ranks are final until the next season begins.")]
    [InlineData(23.0, 24.0, "TERRITORY SEASON: UPCOMING", false, "A season begins soon: territory held when it starts scores from then on.")]
    [InlineData(25.0, 24.0, "TERRITORY SEASON: INACTIVE", false, "No season is planned for this realm yet.")]
    public void TheHeaderNamesThePhaseInItsColoursAndItsInfoButtonExplainsIt(double startsIn, double lasts, string title, bool active, string info)
    {
        // A start of -25 with length 1 is a season that ended 24 hours ago. A start 23 hours ahead
        // counts as upcoming and one 25 hours ahead as inactive, so the limit lies between the
        // two.
        TerritoryFixture.SetSeason((long)(startsIn * Hour), (long)(lasts * Hour));

        TerritorySeasonPanel header = Header();

        Assert.Equal(title, header.titleText!.Text);
        Assert.Equal(Colours(active), Shown(header));
        rig.Engine.Click(header.infoButton!);
        // The tooltip is looked for after a step, which lets the click take effect.
        rig.Engine.Step();
        TooltipPanel tooltip = Assert.Single(Tooltips());
        Assert.Equal(("Territory Season", info), (tooltip.headerText!.Text, tooltip.contentText!.Text));
    }

    [Fact]
    public void ASeasonBeginningWhileOpenRenamesThePhaseAndRecoloursTheHeader()
    {
        TerritoryFixture.SetSeason(10, Hour);
        TerritorySeasonPanel header = Header();
        Assert.Equal(("TERRITORY SEASON: UPCOMING", Colours(false)), (header.titleText!.Text, Shown(header)));

        // The season starts 10 seconds ahead, so 11 seconds put the clock one second past its
        // start. The engine step that follows gives the open header time to notice.
        rig.World.Tick(11);
        rig.Engine.StepFor(0.6);

        Assert.Equal(("TERRITORY SEASON: ACTIVE", Colours(true)), (header.titleText.Text, Shown(header)));
    }

    // The line shows minutes from a day left up, seconds below: a tick within the same shown count leaves the text
    // written before (no new string), one past it writes the new countdown.
    [Theory]
    [InlineData((48 * Hour) + 45, 30, 60)]
    [InlineData((2 * Hour) + 45, 0, 1)]
    public void TheSeasonLineIsWrittenAgainOnlyWhenItsCountdownReadsOtherwise(long endsIn, int sameFor, int movedAfter)
    {
        // The start lies an hour back, so the hour added to the length leaves exactly endsIn
        // seconds to run.
        TerritoryFixture.SetSeason(-Hour, endsIn + Hour);
        TerritorySeasonPanel header = Header();
        rig.Engine.StepFor(0.6);
        string before = header.stateText!.Text;

        // With 48 hours and 45 seconds left, 30 seconds stay within the same minute, while 60
        // cross into the next. With 2 hours and 45 seconds left the line shows seconds, so one
        // second is enough to change it.
        rig.World.Tick(sameFor);
        rig.Engine.StepFor(1.1);
        // Compares references, so a new string with equal text would fail too. The case with no
        // tick also shows that engine time alone does not move the countdown.
        Assert.Same(before, header.stateText.Text);

        rig.World.Tick(movedAfter - sameFor);
        rig.Engine.StepFor(1.1);
        Assert.NotEqual(before, header.stateText.Text);
        // Builds the line afresh from the realm's season at the same clock reading, so the text
        // must be right and not merely different.
        Assert.Equal(TerritoryState.Line(TerritoryActiveState.Active, SharedWorldMapUtils.GetRealmCache(TerritoryFixture.Realm)!.Realm!.GetTerritorySeasons()[0]), header.stateText.Text);
    }

    [Fact]
    public void WithoutAPaletteTheHeaderKeepsItsColoursButStillNamesThePhase()
    {
        TerritoryFixture.SetSeason(-Hour, 2 * Hour);
        // Built alone from the blueprint, so its colours can be read before Init and the palette
        // removed in between.
        TerritorySeasonPanel built = TerritorySeasonPanel.Blueprint.Instantiate(new SceneObject("Header"));
        (Color, Color, Color) before = Shown(built);
        ColorUtils.SetPalette(null);

        built.Init(null, TerritoryFixture.Realm);

        Assert.Equal(("TERRITORY SEASON: ACTIVE", before), (built.titleText!.Text, Shown(built)));
    }

    private TerritorySeasonPanel Header() => (TerritorySeasonPanel)TerritoryFixture.Open(rig).ContentsPanel!.seasonPanel!;

    /// <summary>
    /// The ended, upcoming and inactive phases are all checked against the colours for None; a
    /// running season alone has its own set.
    /// </summary>
    private static (Color, Color, Color) Colours(bool active) =>
        TerritorySeasonPanel.HeaderColours(ColorUtils.GetPalette()!, active ? TerritoryActiveState.Active : TerritoryActiveState.None);

    /// <summary>
    /// The order of background, pattern and border must match the tuple from HeaderColours, as the
    /// two are compared whole.
    /// </summary>
    private static (Color, Color, Color) Shown(TerritorySeasonPanel header) =>
        (Colour(header.seasonHeaderBgImage), Colour(header.seasonHeaderPatternImage), Colour(header.seasonHeaderBorderImage));

    private static Color Colour(Image? image) => image!.Color;

    /// <summary>
    /// Searches the loaded scenes and the persistent one, since a tooltip need not live in the
    /// window's own scene. Hidden tooltips are dropped at the end, so the caller's single match is
    /// one on screen.
    /// </summary>
    private List<TooltipPanel> Tooltips()
    {
        var found = new List<TooltipPanel>();
        foreach (Scene scene in rig.Engine.Scenes.LoadedScenes.Append(rig.Engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(found);
            }
        }

        return found.Where(t => t.SceneObject.ActiveInHierarchy).ToList();
    }
}
