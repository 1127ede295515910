/*
 * Turns registered billboard shadows to match their lights, grouped by light so that a light's
 * state is read once per pass and shared by its whole set. Add files a shadow by the lightOverride
 * it has at that moment, and Remove finds it wherever it was filed. UpdateBillboards drives the
 * sun set and the override sets, and the full and interleaved passes all end in Visit. Nothing
 * here runs by itself, so the owner has to call UpdateBillboards.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Effects;

/// <summary>
/// Keeps a scene's billboard shadows in sets, one for the sun and one per overriding light, and turns them all each
/// call or, interleaved, every other one each call so that each is turned every second call.
/// </summary>
public sealed class BillboardShadowManager
{
    public bool interleavedUpdates;

    private HashSet<BillboardShadow>? activeSunComponents;
    private Dictionary<Light, HashSet<BillboardShadow>>? lightOverrideComponents;
    /// <summary>
    /// Makes the first UpdateBillboards call a full pass even when interleaved, so shadows already
    /// added do not wait for their first angle.
    /// </summary>
    private bool firstFrame = true;
    private bool interleavedFrame;

    public IReadOnlyCollection<BillboardShadow> SunShadows => activeSunComponents ?? [];

    /// <summary>The shadows that follow <paramref name="light"/>; empty when none do.</summary>
    public IReadOnlyCollection<BillboardShadow> ShadowsOf(Light light) =>
        lightOverrideComponents is not null && lightOverrideComponents.TryGetValue(light, out var set) ? set : [];

    public void Add(BillboardShadow billboard)
    {
        // Created even for an override shadow, because Remove takes a null sun set to mean that
        // nothing was ever added.
        activeSunComponents ??= [];
        if (billboard.lightOverride is { } light)
        {
            lightOverrideComponents ??= [];
            if (!lightOverrideComponents.TryGetValue(light, out var set))
            {
                lightOverrideComponents[light] = set = [];
            }

            set.Add(billboard);
        }
        else
        {
            activeSunComponents.Add(billboard);
        }
    }

    public void Remove(BillboardShadow billboard)
    {
        if (activeSunComponents is null)
        {
            return;
        }

        if (activeSunComponents.Remove(billboard) || lightOverrideComponents is null)
        {
            return;
        }

        // Searches the sets rather than looking up lightOverride, which may have changed since
        // Add. A set left empty stays in the dictionary.
        foreach (var set in lightOverrideComponents.Values)
        {
            if (set.Remove(billboard))
            {
                return;
            }
        }
    }

    public void UpdateBillboards(Light? sun)
    {
        if (firstFrame || !interleavedUpdates)
        {
            UpdateActiveSunBillboards(sun);
            UpdateOverrideLightBillboards();
        }
        else
        {
            UpdateActiveSunBillboardsInterleaved(sun, interleavedFrame);
            UpdateOverrideLightBillboardsInterleaved(interleavedFrame);
            // Flips only after an interleaved pass; the sun and override passes of one call both
            // start from the same value.
            interleavedFrame = !interleavedFrame;
        }

        firstFrame = false;
    }

    public void UpdateActiveSunBillboards(Light? sun) => UpdateActiveSunBillboardsInterleaved(sun, true, everyOne: true);

    public void UpdateActiveSunBillboardsInterleaved(Light? sun, bool doUpdate) => UpdateActiveSunBillboardsInterleaved(sun, doUpdate, everyOne: false);

    public void UpdateOverrideLightBillboards() => UpdateOverrideLightBillboardsInterleaved(true, everyOne: true);

    public void UpdateOverrideLightBillboardsInterleaved(bool doUpdate) => UpdateOverrideLightBillboardsInterleaved(doUpdate, everyOne: false);

    private void UpdateActiveSunBillboardsInterleaved(Light? sun, bool doUpdate, bool everyOne)
    {
        if (sun is null || activeSunComponents is null)
        {
            return;
        }

        var state = new BillboardShadowLightState(sun);
        Visit(activeSunComponents, state, ref doUpdate, everyOne);
    }

    private void UpdateOverrideLightBillboardsInterleaved(bool doUpdate, bool everyOne)
    {
        if (lightOverrideComponents is null)
        {
            return;
        }

        // One parity runs on from one light's set to the next.
        foreach (var (light, set) in lightOverrideComponents)
        {
            Visit(set, new BillboardShadowLightState(light), ref doUpdate, everyOne);
        }
    }

    private static void Visit(HashSet<BillboardShadow> set, BillboardShadowLightState state, ref bool parity, bool everyOne)
    {
        foreach (var shadow in set)
        {
            if ((everyOne || parity) && shadow.IsActiveAndEnabled)
            {
                shadow.UpdateLightState(state);
            }

            // Flips for skipped and disabled shadows too, so a shadow's turn depends on its place
            // in the order alone. With three shadows and a start of false, the second is turned;
            // the next call starts at true and turns the first and third.
            parity = !parity;
        }
    }
}
