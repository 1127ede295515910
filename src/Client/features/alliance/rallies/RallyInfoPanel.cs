/*
 * Builds a fixed page with one message explaining rallies and titles its window, with both texts
 * looked up by key and given an English fallback.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>What rallies are, opened from the rally list's header.</summary>
public sealed class RallyInfoPanel : ZorvikContentPanel
{
    public const string ContentKey = "RallyInfoPanel";

    /// <summary>
    /// The field's own name hides the Blueprint class here, so the factory call needs its full
    /// namespace.
    /// </summary>
    public static readonly Blueprint<RallyInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        RallyInfoPanel panel = root.AddComponent<RallyInfoPanel>();
        WindowParts.Message(rect, RallyParts.Text(AllianceRallyDefines.InfoText,
            "A rally gathers the troops of several members at the leader's alliance hall and marches on its target together."), TextAnchor.MiddleLeft);
        return panel;
    });

    /// <summary>
    /// With no window around the panel, the text lookup is skipped too.
    /// </summary>
    public override void SetHeader() => zorvikWindow?.SetHeaderText(RallyParts.Text(AllianceRallyDefines.InfoHeader, "Rallies"), false);
}
