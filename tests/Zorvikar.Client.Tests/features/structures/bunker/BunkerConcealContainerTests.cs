/*
 * Checks how the conceal page divides a bunker's free places among the rows of troops. Open logs
 * in a player whose city holds fifty guards and fifty scouts and whose bunker already hides a
 * chosen number of scouts, then brings up the page. The tests move sliders, press fill or type
 * counts, and read back the limits, buttons and texts, since a change in one row alters what the
 * others may take.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Structures.Bunker;

/// <summary>The conceal page over a bunker of 100 places: the rows share its free room, and typed counts keep only their digits.</summary>
public sealed class BunkerConcealContainerTests : IDisposable
{
    /// <summary>
    /// The guard has the higher tier and power, which puts it in the first row. The capacity of 100
    /// belongs to level 1; entry 0 is level 0 and empty.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {
           "guard": {"name": "~guard", "tier": 2, "power": 6, "attributes": [{"subtype": "speed", "value": 5}]},
           "scout": {"name": "~scout", "tier": 1, "power": 2, "attributes": [{"subtype": "speed", "value": 5}]}}},
         "structure": {"_subtypes": {"bunker": {"name": "~bunker", "levels": [{}, {"unit_capacity": 100}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TwoStacksOfFiftyShareTheSixtyPlacesLeftAndFillGivesTheStrongerItsFifty()
    {
        BunkerConcealContainer page = Open(inside: 40);
        BunkerTroopComponent guard = page.GetUnits()[0];
        BunkerTroopComponent scout = page.GetUnits()[1];
        // 100 - 40 leaves 60 places, more than either stack, so each row is at first limited by
        // its own fifty.
        Assert.Equal(("guard", 50L, "scout", 50L), (guard.Unit!.Subtype, guard.GetSliderMaxValue(), scout.Unit!.Subtype, scout.GetSliderMaxValue()));

        guard.SetSliderValue(50);

        // The guards' 50 leave 60 - 50 = 10 places for the scouts.
        Assert.Equal(10L, scout.GetSliderMaxValue());
        Assert.Equal(ButtonType.Default, page.header!.actionButton!.buttonType);

        // Back to nothing chosen, so that filling starts from empty rows.
        guard.SetSliderValue(0);
        page.header.FillSlidersOnClick();

        // Filling goes down the rows: the guards take their whole 50 and the scouts the 10 left.
        Assert.Equal((50L, 10L), (guard.GetSliderValue(), scout.GetSliderValue()));
        // Nothing more fits, so the fill button is off, while the chosen troops keep the action
        // button on.
        Assert.Equal((ButtonType.Disabled, ButtonType.Default), (page.header.maxButton!.buttonType, page.header.actionButton.buttonType));
        // The header counts only the troops already inside, not the 60 chosen.
        Assert.Equal("40/100", page.header.capacityValue!.Text);
    }

    [Fact]
    public void AFullBunkerOffersNoneAndTurnsBothButtonsOff()
    {
        BunkerConcealContainer page = Open(inside: 100);

        Assert.All(page.GetUnits(), row => Assert.Equal(0L, row.GetSliderMaxValue()));
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), (page.header!.maxButton!.buttonType, page.header.actionButton!.buttonType));
    }

    [Theory]
    [InlineData("1,5k", 15L, false)]
    [InlineData("", 0L, true)]
    [InlineData("999", 50L, false)]
    public void ATypedCountKeepsItsDigitsWithinTheRowsMost(string typed, long kept, bool warned)
    {
        BunkerConcealContainer page = Open(inside: 40);
        InputField field = page.GetUnits()[0].troopInputField!;
        // A count other than 0 comes first, so that clearing the field is a real change and its 0
        // is not merely the starting value.
        field.Text = "3";

        field.Text = typed;

        // "1,5k" keeps the digits 1 and 5 and reads 15, and "999" is cut to the stack's 50. The
        // field's text is rewritten to match the count, so an emptied field reads "0".
        Assert.Equal((kept, kept.ToString(System.Globalization.CultureInfo.InvariantCulture)), (page.GetUnits()[0].GetSliderValue(), field.Text));
        // Only the empty text leaves no digits to parse, so only it logs the warning.
        Assert.Equal(warned, world.Log.Warnings.Contains("Failed to parse value [text=]"));
    }

    // The city's two stacks of fifty, and a bunker that already holds some troops.
    private BunkerConcealContainer Open(long inside)
    {
        // The scouts are listed before the guards, so guards in the first row show that the page
        // sorts the stacks itself.
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse($$"""
            [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20,
              "units": [{"subtype": "scout", "quantity": 50, "owner": 1}, {"subtype": "guard", "quantity": 50, "owner": 1}],
              "structures": [{"subtype": "bunker", "uid": 5, "level": 1, "x": 0, "y": 0,
                              "units": [{"subtype": "scout", "quantity": {{inside}}, "owner": 1}]}]}]
            """))));
        BunkerConcealContainer page = BunkerConcealContainer.Blueprint.Instantiate();
        page.SceneObject.SetActive(true);
        // The header is tied to the page before the page is initialised, so it is ready when the
        // rows and the capacity are filled in.
        page.header!.InitConceal(page);
        page.Init(null, true);
        return page;
    }
}
