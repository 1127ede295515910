using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to a rescue tile on the world map.</summary>
public class RescueTileSoftTutorial : LiteAction
{
    // Every rescue-tile hint leads to the same kind of place, so any running one stands for another.
    public override bool IsDuplicate(LiteAction other) => other is RescueTileSoftTutorial;
}
