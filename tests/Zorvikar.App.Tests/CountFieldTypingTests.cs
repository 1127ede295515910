using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// The barracks' count field in the program as it ships, key bindings and all: a player empties it and types a count
/// one key a frame, each digit a key going down and up as the keyboard sends it.
/// </summary>
public sealed class CountFieldTypingTests
{
    [Theory]
    [InlineData("10")]
    [InlineData("30")]
    [InlineData("7")]
    public void EveryDigitTypedIntoTheBarracksCountArrives(string typed)
    {
        using var program = new ProgramOnLocalServer("count-typing");
        InputField field = OpenBarracksCount(program);

        program.Engine.Click(field);
        program.Engine.StepFrames(2);
        while (field.Text.Length > 0)
        {
            program.Engine.TapKey(KeyCode.Backspace);
            program.Engine.StepFrames(1);
        }

        foreach (char digit in typed)
        {
            KeyCode key = KeyCode.Digit0 + (digit - '0');
            program.Engine.PressKey(key);
            program.Engine.Type(digit.ToString());
            program.Engine.StepFrames(1);
            program.Engine.ReleaseKey(key);
            program.Engine.StepFrames(2);
        }

        Assert.Equal(typed, field.Text);
        Assert.True(field.IsFocused);
        program.Engine.TapKey(KeyCode.Enter);
        program.Engine.StepFrames(2);
        Assert.Equal(typed, field.Text);
    }

    // Ctrl+A and what follows it all heard between two frames, as from a player quick on the keys or a program
    // sending them: the digits replace the selection, after Backspace has emptied it or at once.
    [Theory]
    [InlineData("25", false)]
    [InlineData("15", true)]
    [InlineData("7", false)]
    public void DigitsTypedJustAfterCtrlAReplaceTheWholeCount(string typed, bool backspace)
    {
        using var program = new ProgramOnLocalServer("count-typing-select-all");
        InputField field = OpenBarracksCount(program);
        program.Engine.Click(field);
        program.Engine.StepFrames(2);
        Assert.NotEqual(typed, field.Text);

        program.Engine.PressKey(KeyCode.LeftControl);
        program.Engine.PressKey(KeyCode.A);
        program.Engine.ReleaseKey(KeyCode.A);
        program.Engine.ReleaseKey(KeyCode.LeftControl);
        if (backspace)
        {
            program.Engine.PressKey(KeyCode.Backspace);
            program.Engine.ReleaseKey(KeyCode.Backspace);
        }

        foreach (char digit in typed)
        {
            program.Engine.PressKey(KeyCode.Digit0 + (digit - '0'));
            program.Engine.ReleaseKey(KeyCode.Digit0 + (digit - '0'));
        }

        // The window layer hands over the characters typed in one lump, apart from the keys.
        program.Engine.Type(typed);
        program.Engine.StepFrames(3 + (2 * typed.Length));

        Assert.Equal(typed, field.Text);
        Assert.True(field.IsFocused);
    }

    private static InputField OpenBarracksCount(ProgramOnLocalServer program)
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.StepUntil(() => StructureController.Instance?.GetStructure(StructureType.Barracks) is { Structure: { } barracks } && UnitTrainingPanel.Open(barracks), "the barracks' training window");
        program.StepFor(1.0);
        UnitTrainingPanel panel = WindowFactory.Instance!.GetUnitProductionWindow()!.GetContentPanel<UnitTrainingPanel>()!;
        var overview = (UnitTrainingContainer)panel.unitProductionOverviewState!.DetailContainer!;
        program.Engine.Click(overview.GetUnitComponent("infantry_t1")!.button!);
        program.StepFor(1.0);
        return panel.unitProductionDetailState!.UnitTrainingExpandedContainerInstance!.UnitTrainingPanelContainerInstance!.UnitTrainingComponent!.inputField!;
    }
}
