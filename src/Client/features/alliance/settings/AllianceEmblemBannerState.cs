/*
 * Plugs the banner page into the editor's state base, supplying its blueprint and starting data.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The editor's banner page: the banner shapes and colours.</summary>
public sealed class AllianceEmblemBannerState : AllianceEmblemState<AllianceEmblemBannerPanel>
{
    protected override Blueprint<AllianceEmblemBannerPanel> PageBlueprint => AllianceEmblemBannerPanel.Blueprint;

    /// <summary>
    /// Init throws on a null callback, which SetUpPage in the base catches and logs.
    /// </summary>
    protected override void InitPage(AllianceEmblemBannerPanel made) => made.Init(context, emblemData, onEmblemCreatedCallback);
}
