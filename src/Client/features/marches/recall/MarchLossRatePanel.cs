/*
 * Provides a window panel with a localised header over an empty padded column, which Build sets up
 * on the root before adding the panel component.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The window shell of a march's losses: its header only, until it is given content.</summary>
public sealed class MarchLossRatePanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchLossRatePanel";
    public const string marchLossRateHeaderText = "march_loss_rate_header";

    public static readonly Blueprint<MarchLossRatePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>
    /// Does nothing while the panel has no window.
    /// </summary>
    public override void SetHeader() => GetWindow()?.SetHeaderText(MarchParts.Text(marchLossRateHeaderText), false);

    private static MarchLossRatePanel Build(SceneObject root)
    {
        WindowParts.PaddedColumn(root, 24f, 8f);
        return root.AddComponent<MarchLossRatePanel>();
    }
}
