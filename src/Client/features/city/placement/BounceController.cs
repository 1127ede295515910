using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>The squash bounce of a poked structure: up to 1.1 and back to 1, restarted from where it is on a second poke.</summary>
public sealed class BounceController : IPokeable
{
    public const float ScaleDurationIn = 0.1f;
    public const float ScaleDurationOut = 0.2f;
    public const float DefaultScale = 1f;
    public const float BounceScale = 1.1f;

    private readonly Transform? selectableTransform;
    private Sequence? bounceSequence;

    public BounceController(Transform? selectableTransform)
    {
        this.selectableTransform = selectableTransform;
    }

    /// <summary>The running bounce, or null.</summary>
    public Sequence? BounceSequence => bounceSequence;

    public void Poke()
    {
        if (selectableTransform is null)
        {
            return;
        }

        Cancel();
        bounceSequence = selectableTransform.Scale(BounceScale, ScaleDurationIn, Ease.OutQuad).Then().Scale(DefaultScale, ScaleDurationOut, Ease.InQuad);
    }

    public void Cancel()
    {
        if (bounceSequence is { IsActive: true, IsPlaying: true })
        {
            bounceSequence.Kill();
        }
    }
}
