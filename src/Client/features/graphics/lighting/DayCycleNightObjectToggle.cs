/*
 * Ties the visibility of the renderer on its own object to night mode.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>Shows its renderer only while night mode is on.</summary>
public sealed class DayCycleNightObjectToggle : DayCycleNightComponent
{
    public MeshRenderer? meshRenderer;

    public override void OnNightToggled(bool isNight)
    {
        if (meshRenderer is not null)
        {
            meshRenderer.Enabled = isNight;
        }
    }

    /// <summary>
    /// Replaces any renderer assigned earlier; if none is found, OnNightToggled does nothing.
    /// </summary>
    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();
}
