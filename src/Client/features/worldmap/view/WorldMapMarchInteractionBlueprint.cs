using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The effect a march leader stands in while it gathers or captures: a flat overlay over its cell, in the capturer's
/// colour, and small squares rising from it (gathering, losing the cell) or falling onto it (capturing).
/// </summary>
public static class WorldMapMarchInteractionBlueprint
{
    /// <summary>The overlay's side, in world units: about a cell of the placeholder world.</summary>
    public const float OverlaySide = 2.4f;

    private static readonly Color Friendly = new(0.11f, 0.84f, 1f, 0.45f);
    private static readonly Color NonAggression = new(0.7f, 1f, 0.46f, 0.45f);
    private static readonly Color Enemy = new(1f, 0.38f, 0.12f, 0.45f);

    public static readonly Blueprint<MarchInteractionFX> Blueprint = Engine.Blueprints.Blueprint.Create("March Interaction", Build, startsActive: true);

    private static MarchInteractionFX Build(SceneObject root)
    {
        var effect = root.AddComponent<MarchInteractionFX>();
        var overlay = new SceneObject("Tile Capture", root);
        overlay.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        WorldMapPlaceholderArt.Dress(overlay, PrimitiveMeshes.Box(new Vector3(OverlaySide, 0.02f, OverlaySide)), Friendly);
        effect.tileCapture = overlay.GetComponent<MeshRenderer>();
        effect.tileCapture!.Enabled = false;
        (effect.tileCaptureFriendly, effect.tileCaptureNonAggression, effect.tileCaptureEnemy) =
            (WorldMapPlaceholderArt.Lit(Friendly), WorldMapPlaceholderArt.Lit(NonAggression), WorldMapPlaceholderArt.Lit(Enemy));
        effect.squaresUp = Squares(root, "Squares Up", 0.2f, 1.2f);
        effect.squaresDown = Squares(root, "Squares Down", 2.4f, -1.2f);
        effect.captureGradientFriendly = Fade(Friendly);
        effect.captureGradientNonAggression = Fade(NonAggression);
        effect.captureGradientEnemy = Fade(Enemy);
        effect.gatherGradientFriendly = Fade(Friendly);
        effect.gatherGradientEnemy = Fade(Enemy);
        return effect;
    }

    // Squares spread over the cell, drifting up or down at the speed given.
    private static ParticleSystem Squares(SceneObject root, string name, float height, float speed)
    {
        var node = new SceneObject(name, root);
        node.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var squares = node.AddComponent<ParticleSystem>();
        squares.Shape = ParticleShape.Box;
        squares.BoxSize = new Vector3(OverlaySide, 0.05f, OverlaySide);
        squares.StartSpeed = 0f;
        squares.GravityModifier = -speed / 9.81f;
        squares.StartLifetime = new FloatRange(1.2f, 1.8f);
        squares.StartSize = new FloatRange(0.15f, 0.3f);
        squares.RateOverTime = 8f;
        squares.PlayOnAwake = false;
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, name) { Color = Color.White };
        return squares;
    }

    private static ColorGradient Fade(Color colour) => new((0f, colour with { A = 0.9f }), (1f, colour with { A = 0f }));
}
