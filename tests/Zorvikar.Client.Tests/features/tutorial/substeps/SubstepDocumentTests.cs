/*
 * Parses small tutorial step documents and checks which class each substep element becomes and
 * what its fields hold afterwards. Tests go through ClientDocumentKit.Parse and then pick substeps
 * by index, so the order of the elements in the JSON matters. The log capture is running before
 * any parsing, as some failures show only as a default value or a null plus a logged line.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Tutorial.Substeps;

/// <summary>A step's substeps are read into the class their key names; what cannot be read is logged and left out.</summary>
public sealed class SubstepDocumentTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData("""{"subtype": "Open_dialogue"}""", "Open_dialogue")]
    [InlineData("""{"name": "no kind"}""", "tutorial_substep")]
    public void AnElementWithoutAKnownKeyIsLoggedAndLeftOutWhileTheRestOfTheStepIsRead(string unknown, string looked)
    {
        // The unknown element is placed second, after a good one. Without a subtype the lookup
        // falls back to the name "tutorial_substep", which is what the error then quotes.
        var step = ClientDocumentKit.Parse<TutorialStepClient>("""{"substeps": [{"subtype": "select_hud_button", "button": "city"}, """ + unknown + "]}");

        Assert.Equal("city", Assert.IsType<SelectHudButtonSubstepClient>(step.substeps![0]).button);
        // Left out means a null at the element's own index, not a shorter list, so code that walks
        // the substeps must allow for null.
        Assert.Null(step.substeps[1]);
        Assert.Contains("Could not find mold of type: [TutorialSubstepClient], in factory.  Subtype: [" + looked + "]", log.Errors);
    }

    [Fact]
    public void AValueOfTheWrongKindIsLoggedAndLeftEmptyWhileTheObjectsOtherKeysAreRead()
    {
        // The index is a string where a number is expected, so it stays 0, the same value as a
        // genuine first mission; only the log tells them apart. The chapter key comes after it to
        // show that reading goes on.
        var step = ClientDocumentKit.Parse<TutorialStepClient>("""
            {"substeps": [{"subtype": "open_expedition_mission_details_panel", "mission_index": "2", "chapter_subtype": "chapter_1"}]}
            """);

        var panel = Assert.IsType<OpenExpeditionMissionDetailsPanelSubstepClient>(step.substeps![0]);
        Assert.Equal((0, "chapter_1"), (panel.missionIndex, panel.chapterSubtype));
        Assert.Contains(log.Errors.Concat(log.Warnings), static line => line.Contains("mission_index", StringComparison.Ordinal));
    }

    [Fact]
    public void KeysCompareExactlyAndAnEmptyListReadsAsNone()
    {
        var step = ClientDocumentKit.Parse<TutorialStepClient>("""
            {"substeps": [{"subtype": "select_hud_button", "Button": "city"},
                          {"subtype": "select_attack_target", "extra_conditions": []},
                          {"subtype": "upgrade_structure"}]}
            """);

        // "Button" with a capital is not the button key, so the field stays null.
        Assert.Null(Assert.IsType<SelectHudButtonSubstepClient>(step.substeps![0]).button);
        Assert.Null(Assert.IsType<SelectAttackTargetSubstepClient>(step.substeps[1]).extra_conditions);
        var upgrade = Assert.IsType<UpgradeStructureSubstepClient>(step.substeps[2]);
        // Keys that are absent leave the defaults: null, 0 and false.
        Assert.Equal((null, 0, false), (upgrade.structure, upgrade.level, upgrade.instant));
    }

    [Fact]
    public void OnlyTheTwoLocationKindsReadTheirSharedLocationKey()
    {
        var step = ClientDocumentKit.Parse<TutorialStepClient>("""
            {"substeps": [{"subtype": "scroll_to_world_location", "location_subtype": "nest"},
                          {"subtype": "scroll_to_private_location", "location_subtype": "nest"}]}
            """);

        // Both elements carry the same key and value, yet only the private location picks it up;
        // the world location stays null.
        Assert.Null(Assert.IsType<ScrollToWorldLocationSubstepClient>(step.substeps![0]).location_subtype);
        Assert.Equal("nest", Assert.IsType<ScrollToPrivateLocationSubstepClient>(step.substeps[1]).location_subtype);
    }

    [Fact]
    public void ABranchMayHoldAnotherBranchingStep()
    {
        // Neither branch has a subtype or prerequisites, so this also shows that a branch can be
        // read with substeps alone.
        var step = ClientDocumentKit.Parse<TutorialStepClient>("""
            {"substeps": [{"subtype": "branching_step", "branches": [
                {"substeps": [{"subtype": "branching_step", "branches": [{"substeps": [{"subtype": "open_battle_pass"}]}]}]}]}]}
            """);

        var outer = Assert.IsType<BranchingStepClient>(step.substeps![0]);
        var inner = Assert.IsType<BranchingStepClient>(outer.branches![0]!.substeps![0]);
        Assert.IsType<OpenBattlePassSubstepClient>(inner.branches![0]!.substeps![0]);
    }
}
