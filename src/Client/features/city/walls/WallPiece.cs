using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Walls;

/// <summary>Marks a template piece of the walls ring with the blueprint its pool's copies are built from.</summary>
public sealed class WallPiece : Component
{
    public Blueprint? pieceBlueprint;
}
