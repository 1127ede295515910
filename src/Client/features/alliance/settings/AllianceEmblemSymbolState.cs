/*
 * Plugs the symbol page into the editor's state base, supplying its blueprint and starting data.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The editor's symbol page: the symbols and both colours.</summary>
public sealed class AllianceEmblemSymbolState : AllianceEmblemState<AllianceEmblemSymbolPanel>
{
    protected override Blueprint<AllianceEmblemSymbolPanel> PageBlueprint => AllianceEmblemSymbolPanel.Blueprint;

    /// <summary>
    /// A null callback makes Init throw; SetUpPage in the base logs it.
    /// </summary>
    protected override void InitPage(AllianceEmblemSymbolPanel made) => made.Init(context, emblemData, onEmblemCreatedCallback);
}
