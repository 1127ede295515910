using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The arrow that bobs over a city structure while the player is between first-time tutorials.</summary>
public partial class OffRailsTutorialIndicator : Component
{
    public Transform? arrowTransform;

    /// <summary>How far the arrow bobs above and below its rest, in its parent's units.</summary>
    public float maxMoveDistance = 30f;

    public float timeMultiplier = 4f;

    /// <summary>The arrow's rest; never set by the game, so the arrow bobs round the height its blueprint gives it.</summary>
    public Vector3 originalArrowPosition;

    protected override void FixedUpdate()
    {
        if (arrowTransform == null)
        {
            return;
        }

        Vector3 position = arrowTransform.LocalPosition;
        position.Y = originalArrowPosition.Y + (maxMoveDistance * MathF.Sin(timeMultiplier * (float)Time.FixedTime));
        arrowTransform.LocalPosition = position;
    }
}
