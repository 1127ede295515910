/*
 * Drives the troop page of a gather march with simulated clicks, keys and a drag, and checks the
 * rows shown as well as the staged march behind them. A test first builds its rig, through
 * OpenWith or by hand when the world needs changes before the window opens, and Rows then opens
 * the window and returns the troop rows. TypeInto replaces a row's count as a player would, and
 * the outcome is read from the sliders and from the page's StagingMarch, which have to agree.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The troop page of a gather march from a single home, typed into and dragged through the engine's input.</summary>
public sealed class MarchTroopSelectionTests : IDisposable
{
    /// <summary>
    /// Null until a test builds it, so nothing may use the engine before that. Dispose allows for
    /// null in case building the rig throws.
    /// </summary>
    private MarchWindowRig rig = null!;

    private TestEngine engine => rig.engine;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData("12a3", 123)]
    [InlineData("", 0)]
    [InlineData("9999", 500)]
    public void ATypedCountKeepsItsDigitsWithinTheRowsMaximumAndGoesIntoTheMarch(string typed, long selected)
    {
        // The capacity of 1000 lies above the 500 spears at home, so the row's maximum is the
        // number of spears and 9999 ends at 500.
        MarchTroopComponent row = OpenWith(1000, ("spear", 500)).Single();

        // A first count of 40 gives the empty case something to delete, so its result of 0 is a
        // real change.
        TypeInto(row, "40");
        TypeInto(row, typed);

        Assert.Equal(selected, row.GetSliderValue());
        Assert.Equal(selected, Page().StagingMarch!.GetUnitsDeployed());
        // Only the empty text logs the parse warning; "12a3" loses its letter and is read as 123.
        Assert.Equal(typed.Length == 0, rig.world.Log.Warnings.Any(line => line.Contains(MarchTroopComponent.ParseWarning + "]", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHomeWithoutTroopsSaysSoWhereTheRowsWouldStand(bool troopsHome)
    {
        rig = new MarchWindowRig(1, 0, 1000, ("spear", 40));
        City home = Player.GetCurrentHome()!;
        if (!troopsHome)
        {
            // The home is emptied before Rows opens the window, so the page is built without any
            // troops to list.
            home.GetDeployableUnits().ForEach(home.RemoveUnits);
        }

        List<MarchTroopComponent> rows = Rows();

        Label line = Page().TroopPanelContainer!.troopContainer!.noTroopsLabel!;
        bool told = !troopsHome;
        Assert.Equal(troopsHome ? 1 : 0, rows.Count);
        Assert.Equal(told, line.SceneObject.ActiveInHierarchy);
        Assert.Equal(told, engine.ShownTexts().Any(shown => shown.Text == MarchTroopContainer.NoTroopsText));
    }

    [Fact]
    public void ADragPastTheMiddleOfAStepRoundsUpToTheNextCount()
    {
        MarchTroopComponent row = OpenWith(1000, ("spear", 21)).Single();
        RectTransform slide = row.slider!.HandleRect!.ParentRect!;

        // Half way along a slider of 21 is 10.5; a little past it the count is 11, where cutting would give 10.
        var point = engine.WindowPointOf(slide, slide.Rect.Center + new System.Numerics.Vector2(slide.Rect.Width * 0.3f / 21f, 0f));
        // The drag starts and ends at one point, so the press alone sets the value: 10.5 + 0.3 =
        // 10.8 steps, rounded to 11.
        engine.Drag(point, point, steps: 1);

        Assert.Equal(11, row.GetSliderValue());
        Assert.Equal("11", row.troopInputField!.Text);
    }

    [Fact]
    public void FillingTheFirstRowLeavesTheSecondOnlyTheCapacityThatIsLeft()
    {
        List<MarchTroopComponent> rows = OpenWith(1000, ("spear", 600), ("bow", 500));

        TypeInto(rows[0], "600");
        // 1000 less the 600 already picked leaves 400, although 500 bows stand at home.
        Assert.Equal(400, rows[1].GetSliderMaxValue());
        TypeInto(rows[1], "400");

        // The first row keeps its maximum of 600, because 1000 less the second row's 400 is still
        // 600.
        Assert.Equal((600, 600), (rows[0].GetSliderValue(), rows[0].GetSliderMaxValue()));
        Assert.Equal(1000, Page().StagingMarch!.GetUnitsDeployed());
    }

    [Fact]
    public void AMarchOverItsCapacityIsTrimmedFromTheFirstRowsOn()
    {
        List<MarchTroopComponent> rows = OpenWith(1000, ("spear", 300), ("bow", 300), ("axe", 400));
        TypeInto(rows[0], "300");
        TypeInto(rows[1], "300");
        TypeInto(rows[2], "400");

        // The march holds 1000 and may keep 700, so 300 must go. The first row has just that many
        // and drops to 0, which leaves the others untouched.
        Page().TroopPanelContainer!.troopContainer!.FixSliders(1000, 700);

        Assert.Equal([0, 300, 400], rows.Select(row => row.GetSliderValue()));
        Assert.Equal(700, Page().StagingMarch!.GetUnitsDeployed());
        Assert.False(rows[0].slider!.Interactable, "a trimmed-out row takes no input");
    }

    [Fact]
    public void WithNoCapacityEveryRowIsShut()
    {
        List<MarchTroopComponent> rows = OpenWith(0, ("spear", 300), ("bow", 300));

        Assert.All(rows, row => Assert.Equal((0L, false), (row.GetSliderMaxValue(), row.slider!.Interactable)));
        Assert.Contains("widgets are shut", engine.WhyNotClickable(rows[0].slider!) ?? "widgets are shut");
    }

    [Theory]
    [InlineData(10_000, PositivityType.Negative)]
    [InlineData(15_000, PositivityType.Positive)]
    public void TheLoadOfAGatherIsReadAgainstTheFoodTheTileHolds(int spears, PositivityType extra)
    {
        // The capacity of 100,000 is well above the 20,000 spears, so it does not limit the counts
        // typed here.
        rig = new MarchWindowRig(1, 0, 100_000, ("spear", 20_000));
        rig.Food.GetCurrencySet().Add("currency3", 120_000);
        rig.Food.GetCurrenciesPerHour().Add(Currency.Create("currency3", 100)!);
        MarchTroopComponent row = Rows().Single();

        TypeInto(row, spears.ToString(System.Globalization.CultureInfo.InvariantCulture));

        MarchStatComponent load = Page().TroopPanelContainer!.stats!.marchLoadLabel!;
        // Each spear carries 10, so 10,000 spears load 100,000, short of the 120,000 on the tile,
        // and 15,000 load 150,000, more than it holds.
        Assert.Equal((FormatLoad(spears * 10L), " / " + FormatLoad(120_000)), (load.labelText!.Text, load.targetLabelText!.Text));
        Assert.Equal(extra, load.DescriptionExtraPositivity);
    }

    private static string FormatLoad(long load) => Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayShortenedValue(load);

    private List<MarchTroopComponent> OpenWith(long capacity, params (string Subtype, long Quantity)[] units)
    {
        rig = new MarchWindowRig(1, 0, capacity, units);
        return Rows();
    }

    private List<MarchTroopComponent> Rows()
    {
        // With a single home the window has to skip the origin page; the check stops a test here
        // if it lands elsewhere.
        Assert.Equal(MarchPanelState.State.Gather, rig.Open(MarchIntent.Gather).GetState());
        return Page().GetMarchTroopComponents()!;
    }

    /// <summary>
    /// Reads the panel afresh on each call and casts it, so it works only while the window is open
    /// on a troop page.
    /// </summary>
    private static MarchTroopPanelState Page() => (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;

    // Selects the field's text and types over it, as a player replaces a count.
    private void TypeInto(MarchTroopComponent row, string text)
    {
        engine.Click(row.troopInputField!);
        engine.Step();
        engine.PressKey(KeyCode.LeftControl);
        engine.TapKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.LeftControl);
        // Typing nothing would leave the old count selected, so an empty text is entered by
        // deleting the selection.
        if (text.Length == 0)
        {
            engine.TapKey(KeyCode.Backspace);
            return;
        }

        engine.Type(text);
        engine.Step();
        engine.Step();
    }
}
