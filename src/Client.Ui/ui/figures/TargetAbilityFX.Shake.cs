using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

public sealed partial class TargetAbilityFX
{
    /// <summary>
    /// A shake of a local position: <paramref name="vibration"/> swings a second, each turned from the last by up to
    /// <paramref name="randomness"/> degrees and alternating in side, growing smaller to nothing when fading out. It
    /// adds its offset to whatever else moves the node.
    /// </summary>
    private static Tween Shake(Transform node, float duration, float strength, int vibration, float randomness, bool fadeOut)
    {
        var swings = Math.Max(2, (int)MathF.Round(vibration * duration));
        var offsets = new Vector3[swings + 1];
        var direction = Vector3.UnitX;
        var random = Random.Shared;
        for (var k = 0; k < swings; k++)
        {
            var turn = Rotations.AngleAxis(((float)random.NextDouble() * 2f - 1f) * randomness, Vector3.UnitZ);
            direction = -Vector3.Normalize(Vector3.Transform(direction, turn));
            var scale = fadeOut ? (swings - k) / (float)swings : 1f;
            offsets[k] = direction * strength * scale;
        }

        offsets[swings] = Vector3.Zero;
        var applied = Vector3.Zero;
        return Tweens.To(() => 0f, t =>
        {
            var at = t * swings;
            var k = Math.Min((int)at, swings - 1);
            var offset = Vector3.Lerp(k == 0 ? Vector3.Zero : offsets[k - 1], offsets[k], at - k);
            if (t >= 1f)
            {
                offset = Vector3.Zero;
            }

            node.LocalPosition += offset - applied;
            applied = offset;
        }, 1f, duration).SetEase(Ease.Linear).SetTarget(node);
    }
}
