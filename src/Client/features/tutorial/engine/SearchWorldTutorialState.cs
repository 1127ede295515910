using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>The world location the search found, for the actions that scroll to, select and march to it.</summary>
public class SearchWorldTutorialState : TutorialStepState
{
    public SearchWorldTutorialState(Location location)
    {
        this.location = location;
    }

    public readonly Location location;

    public override string ToString() => nameof(SearchWorldTutorialState) + " " + location.Subtype;
}
