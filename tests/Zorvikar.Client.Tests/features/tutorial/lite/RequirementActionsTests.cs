/*
 * Checks the refusals of RequirementActions, whose calls here all end in false or null. The first
 * test logs a player in and expects a warning built from a prefix and the requirement's subtype.
 * The second stays logged out and separates a null requirement, which logs an error, from a
 * missing player, which logs nothing.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>No requirement leads to a go-to yet: asking for one logs what is missing, starts nothing and answers false.</summary>
public sealed class RequirementActionsTests : IDisposable
{
    private readonly PlayerWorld world = new("{}");

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARequirementsStartNamesTheMissingActionAndStartsNothing()
    {
        world.Login();
        var mold = new RequirementMold { subtype = "research", target_subtype = "march_slot_2", level = 1 };

        Assert.False(RequirementActions.StartAction(mold));
        // The cast selects the overload for Requirement, which must behave like the one above;
        // hence two equal warnings below.
        Assert.False(RequirementActions.StartAction((Requirement?)mold));

        Assert.Equal(2, world.Log.Warnings.Count(warning => warning == RequirementActions.MissingActionPrefix + "research"));
        Assert.Null(Zorvikar.Client.Data.Rules.CorePlayerController.GetLiteActionInProgress());
    }

    [Fact]
    public void WithoutARequirementOrAPlayerNothingIsAsked()
    {
        Assert.False(RequirementActions.StartAction((RequirementMold?)null));
        Assert.False(RequirementActions.StartAction(new RequirementMold { subtype = "structure" }));

        // Exactly one error for two calls: the null requirement accounts for it, and the missing
        // player adds neither error nor warning.
        Assert.Equal([RequirementActions.MissingMold], world.Log.Errors);
        Assert.Empty(world.Log.Warnings);
        Assert.Null(RequirementActions.HandleAction(null, "structure", "farm", 1, 1));
    }
}
