using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to the world map's search for rescue tiles: the world map, the HUD's search button, then the
/// rescue category. With a march already bound for a rescue tile, the first step points at that march's sidebar row.
/// </summary>
public class RescueTileSoftTutorial : SoftTutorialAction
{
    public const string RescueDestination = "rescue";

    public enum State
    {
        OpenWorldMap = 0,
        OpenSearchPanel = 1,
        SelectSearchForRescue = 2,
    }

    public State state => (State)stateIndex;

    /// <summary>The last of the player's marches bound for a rescue destination; none without one.</summary>
    public static March? GetRescueMarch() =>
        Player.GetCurrentPlayer()?.GetMarches().FindLast(march => march.DestinationSubtype?.Contains(RescueDestination, StringComparison.Ordinal) == true);

    // Every rescue-tile guide leads to the same kind of place, so any running one stands for another.
    public override bool IsDuplicate(LiteAction other) => other is RescueTileSoftTutorial;

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.OpenWorldMap => GetRescueMarch() != null ? new RescueTileSpeedUpSoftAction(this) : new OpenWorldSceneSoftAction(this),
        State.OpenSearchPanel => new OpenSearchPanelSoftAction(this),
        State.SelectSearchForRescue => new SelectSearchForRescueSoftAction(this),
        _ => null,
    };
}
