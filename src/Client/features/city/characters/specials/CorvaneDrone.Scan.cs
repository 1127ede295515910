using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Characters.Specials;

// The glow band the drone runs up over its ability targets.
public partial class CorvaneDrone
{
    public Color scanColor = Color.White;
    public float scanTime = 1f;
    public float scanFadeTime = 0.1f;
    public float scanTopSize = 1f;
    public float scanBottomSize = 1f;
    public float scanStartHeight;
    public float scanEndHeight = 10f;
    public float scanRimPower;

    public Sequence? scanSequence;
    public float scanHeight;
    public Color fadedScanColor;

    /// <summary>Animation event: sweeps the band from the start height past the end height, fading in and out at its ends.</summary>
    public void AnimEventScan()
    {
        scanHeight = scanStartHeight;
        fadedScanColor = ColorUtils.FadeColor(scanColor, 0f);
        scanSequence?.Kill();
        float fadeOutAt = Math.Max(0f, scanTime - scanFadeTime);
        scanSequence = Tweens.Sequence()
            .Insert(0f, Tweens.To(() => scanHeight, v => scanHeight = v, scanEndHeight + scanTopSize + scanBottomSize, scanTime))
            .Insert(0f, Tweens.To(() => fadedScanColor.A, SetScanAlpha, scanColor.A, scanFadeTime))
            .Insert(fadeOutAt, Tweens.To(() => fadedScanColor.A, SetScanAlpha, 0f, scanFadeTime))

            // Placed last so that each frame's band is drawn with that frame's height and alpha.
            .Insert(0f, Tweens.To(() => 0f, _ => ScanUpdate(), 1f, scanTime).SetEase(Ease.Linear))
            .OnComplete(ScanComplete)
            .SetLink(SceneObject);
    }

    /// <summary>One frame of the band on every target that has a figure.</summary>
    public void ScanUpdate()
    {
        foreach (var target in abilityTargets)
        {
            if (target?.character is { } figure && EngineObject.IsAlive(figure))
            {
                figure.DoScan(fadedScanColor, scanTopSize, scanBottomSize, scanHeight, scanRimPower);
            }
        }
    }

    public void ScanComplete()
    {
        scanSequence = null;
        foreach (var target in abilityTargets)
        {
            if (target?.character is { } figure && EngineObject.IsAlive(figure))
            {
                figure.EndScan();
            }
        }
    }

    private void SetScanAlpha(float alpha) => fadedScanColor = ColorUtils.FadeColor(fadedScanColor, alpha);
}
