using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>A march's effect on a tile: squares rising while it gathers or loses the tile, falling while it captures it, over a tile overlay.</summary>
public sealed class MarchInteractionFX : Component
{
    public ParticleSystem? squaresUp;
    public ParticleSystem? squaresDown;
    public MeshRenderer? tileCapture;
    public Material? tileCaptureFriendly;
    public Material? tileCaptureNonAggression;
    public Material? tileCaptureEnemy;
    public ColorGradient? captureGradientFriendly;
    public ColorGradient? captureGradientNonAggression;
    public ColorGradient? captureGradientEnemy;
    public ColorGradient? gatherGradientEnemy;
    public ColorGradient? gatherGradientFriendly;

    /// <summary>Losing control of a tile: the overlay shows and the squares rise, in the colours they have.</summary>
    public void StartDecapture()
    {
        ShowOverlay(true);
        Play(squaresUp, true);
        Play(squaresDown, false);
    }

    /// <summary>Capturing a tile: the overlay shows in the alignment's material and the squares fall in its colours.</summary>
    public void StartCapture(PlayerAlignmentType playerAlignment)
    {
        ShowOverlay(true);
        Play(squaresUp, false);
        Play(squaresDown, true);
        var (gradient, material) = playerAlignment switch
        {
            PlayerAlignmentType.Friendly => (captureGradientFriendly, tileCaptureFriendly),
            PlayerAlignmentType.NonAggression => (captureGradientNonAggression, tileCaptureNonAggression),
            PlayerAlignmentType.Enemy => (captureGradientEnemy, tileCaptureEnemy),
            _ => (null, null),
        };

        if (gradient is not null && squaresDown is not null)
        {
            squaresDown.ColorOverLifetime = gradient;
        }

        if (material is not null && tileCapture is not null)
        {
            tileCapture.SharedMaterial = material;
        }
    }

    /// <summary>Gathering on a tile: no overlay, rising squares in the friendly colours for friends and allies of the pact, else the enemy's.</summary>
    public void StartGather(PlayerAlignmentType playerAlignmentType)
    {
        ShowOverlay(false);
        Play(squaresUp, true);
        Play(squaresDown, false);
        var gradient = playerAlignmentType switch
        {
            PlayerAlignmentType.Friendly or PlayerAlignmentType.NonAggression => gatherGradientFriendly,
            PlayerAlignmentType.Enemy => gatherGradientEnemy,
            _ => null,
        };

        if (gradient is not null && squaresUp is not null)
        {
            squaresUp.ColorOverLifetime = gradient;
        }
    }

    private static void Play(ParticleSystem? particles, bool play)
    {
        if (particles is null)
        {
            return;
        }

        if (play)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }

    private void ShowOverlay(bool shown)
    {
        if (tileCapture is not null)
        {
            tileCapture.Enabled = shown;
        }
    }
}
