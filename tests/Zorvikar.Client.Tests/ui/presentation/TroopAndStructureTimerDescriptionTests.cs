/*
 * Checks the three texts a running timer shows: the action's name, what it acts on, and both in
 * one sentence. The texts come from the shared LanguageContext, so the constructor installs a
 * small client file with the action words and a server file with the names before each case. Each
 * test then builds a timer by hand and compares all three texts at once.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>The words of troops in training or healing and of a structure being built or upgraded.</summary>
public sealed class TroopAndStructureTimerDescriptionTests
{
    public TroopAndStructureTimerDescriptionTests()
    {
        var client = new LanguageFile();
        // The keys are listed without the ~script_ prefix, which is added as they go in. The {0}
        // in the formatted ones receives the translated name, so "Healing {0}" becomes "Healing
        // Spearmen".
        foreach ((string key, string text) in (ReadOnlySpan<(string, string)>)[
            ("timer_action_troop_healing", "Healing"), ("timer_action_troop_training", "Training"),
            ("timer_action_troop_healing_formatted", "Healing {0}"), ("timer_action_troop_training_formatted", "Training {0}"),
            ("timer_action_building", "Building"), ("timer_action_upgrading", "Upgrading"),
            ("timer_action_building_formatted", "Building {0}"), ("timer_action_upgrading_formatted", "Upgrading {0}")])
        {
            client.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        // These keys are what the tests put in Name, so a name is seen to be translated through
        // the server file.
        server.Add("~spear_name", "Spearmen");
        server.Add("~farm_name", "Farm");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    [Theory]
    [InlineData(ProductionQueue.HospitalSubtype, "Healing", "Healing Spearmen")]
    [InlineData("training", "Training", "Training Spearmen")]
    public void TroopsAreCountedAndNamedByTheirQueuesKind(string queue, string name, string detailed)
    {
        // Name holds a language key, not a text to show. The quantity appears only in the action
        // description, "25 Spearmen".
        var unit = new Unit("unit", "spear") { Quantity = 25, Name = "~spear_name" };
        // The queue's subtype alone decides between healing and training: the unit is the same in
        // both cases.
        var timer = new TroopTimer(new ProductionQueue("production_queue", queue), unit, PlayerWorld.ServerTime + 60, 60, false);
        var description = new TroopTimerDescription();

        Assert.Equal((name, "25 Spearmen", detailed),
            (description.GetTimerActionName(timer), description.GetTimerActionDescription(timer), description.GetFormattedTimerText(timer)));
    }

    [Theory]
    [InlineData(0, "Building", "Building Farm")]
    [InlineData(2, "Upgrading", "Upgrading Farm")]
    public void AStructureIsBuiltAtLevelZeroAndUpgradedAfter(int level, string name, string detailed)
    {
        var farm = new Structure("structure", "farm") { Name = "~farm_name" };
        // The level is that of the structure before the work ends, so 0 means it is still being
        // built and 2 that it is being upgraded. The action description is "Farm" either way,
        // without a count.
        farm.SetLevel(level);
        var timer = new UpgradeTimer(farm, 100, 50, false);
        var description = new UpgradeTimerDescription();

        Assert.Equal((name, "Farm", detailed),
            (description.GetTimerActionName(timer), description.GetTimerActionDescription(timer), description.GetFormattedTimerText(timer)));
    }
}
