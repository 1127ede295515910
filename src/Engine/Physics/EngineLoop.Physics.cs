using Zorvikar.Engine.Physics;

namespace Zorvikar.Engine;

public sealed partial class EngineLoop
{
    /// <summary>The colliders ray casts in this engine test; made when the first one is enabled or the first cast runs.</summary>
    internal PhysicsWorld PhysicsWorld => physicsWorld ??= new PhysicsWorld();

    private PhysicsWorld? physicsWorld;
}
