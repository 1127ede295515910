/*
 * Computes single lighting values between two scene presets for BlendScene, which writes each
 * result into its target. The functions keep no state: progress 0 gives the current scene's value
 * and 1 the next one's. The timing is chosen by the caller, so making a value jump or fade is a
 * change to the argument in BlendScene, except where SplitBlend mixes both. A new lighting value
 * needs a blend here and an assignment there. Both scenes are non-null by then, and may be the
 * same day scene when presets were not authored.
 */
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

// One blend per lighting value, between the scene presets of the current and the next segment. The light colour and
// the sun's strength are handed the hard progress; the scatter and sun colours take it for red, green and blue only.
public sealed partial class DayCycleObject
{
    /// <summary>
    /// From Sunset to Dusk the caller passes 0, which holds the sunset colour; from Dusk to Night
    /// it passes 1, which shows the night colour at once.
    /// </summary>
    private static Color GetLightColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.lightColor, next.lightColor, progress);

    /// <summary>
    /// Fades on the ordinary progress, unlike the colour: when the colour jumps at the start of
    /// Dusk, the intensity stands at the dusk scene's value, so a low value there makes the jump
    /// less visible.
    /// </summary>
    private static float GetLightIntensityBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.lightIntensity, next.lightIntensity, progress);

    /// <summary>
    /// The three ambient colours take the same progress, so sky, equator and ground light stay in
    /// step.
    /// </summary>
    private static Color GetAmbientSkyColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.ambientSkyColor, next.ambientSkyColor, progress);

    private static Color GetAmbientEquatorColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.ambientEquatorColor, next.ambientEquatorColor, progress);

    private static Color GetAmbientGroundColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.ambientGroundColor, next.ambientGroundColor, progress);

    /// <summary>
    /// The five sky colours also share one progress; giving one of them another would shift the
    /// gradient between segments.
    /// </summary>
    private static Color GetSkyTopBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.skyTop, next.skyTop, progress);

    private static Color GetSkyMiddleBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.skyMiddle, next.skyMiddle, progress);

    private static Color GetSkyBottomBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.skyBottom, next.skyBottom, progress);

    private static Color GetSkyHorizonBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.skyHorizon, next.skyHorizon, progress);

    private static Color GetSkyGroundBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.skyGround, next.skyGround, progress);

    /// <summary>
    /// This is where the fog gets its colour, since FillFogSettings writes only transparent black.
    /// </summary>
    private static Color GetFogColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.fogColor, next.fogColor, progress);

    private static Color GetCloudColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.cloudColor, next.cloudColor, progress);

    private static Color GetCloudColorBottomBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.cloudColorBottom, next.cloudColorBottom, progress);

    /// <summary>
    /// Halfway from Sunset to Dusk, red, green and blue are still the sunset's, while an alpha
    /// going from 1 to 0 is already 0.5.
    /// </summary>
    private static Color GetCloudScatterColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress, float hardSegmentProgress) =>
        SplitBlend(current.cloudScatterColor, next.cloudScatterColor, progress, hardSegmentProgress);

    private static float GetCloudThicknessBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.cloudThickness, next.cloudThickness, progress);

    /// <summary>
    /// Stars fade in gradually: from 0 at dusk to 1 at night, a quarter of the way gives 0.25.
    /// </summary>
    private static float GetStarsStrengthBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.starsStrength, next.starsStrength, progress);

    /// <summary>
    /// Halfway from Dusk to Night, red, green and blue are already the night scene's and only alpha
    /// is still between the two.
    /// </summary>
    private static Color GetSunColorBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress, float hardSegmentProgress) =>
        SplitBlend(current.sunColor, next.sunColor, progress, hardSegmentProgress);

    /// <summary>
    /// The progress received here is the hard one, so the strength changes together with the sun's
    /// red, green and blue.
    /// </summary>
    private static float GetSunStrengthBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunStrength, next.sunStrength, progress);

    /// <summary>
    /// Size, hardness and bloom keep fading while colour and strength are held, so the sun's shape
    /// can still change in those segments.
    /// </summary>
    private static float GetSunSizeBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunSize, next.sunSize, progress);

    private static float GetSunHardnessBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunHardness, next.sunHardness, progress);

    private static float GetSunBloomStrengthBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunBloomStrength, next.sunBloomStrength, progress);

    private static float GetSunBloomSizeBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunBloomSize, next.sunBloomSize, progress);

    /// <summary>
    /// Blended as a plain number with no wrap-around: 350 to 10 passes through 180 at the halfway
    /// point, so neighbouring scenes need offsets that are close as numbers.
    /// </summary>
    private static float GetSunRotationOffsetBlend(DayCycleSceneObject current, DayCycleSceneObject next, float progress) =>
        DayCycleValues.Lerp(current.sunRotationOffset, next.sunRotationOffset, progress);

    // Red, green and blue jump with the sun at dawn and dusk; alpha fades with the segment.
    private static Color SplitBlend(Color current, Color next, float progress, float hardSegmentProgress) =>
        DayCycleValues.Lerp(current, next, hardSegmentProgress) with { A = DayCycleValues.Lerp(current.A, next.A, progress) };
}
