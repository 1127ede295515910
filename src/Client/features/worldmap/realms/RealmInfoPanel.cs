using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The realm status information window: a header of its own and nothing else.</summary>
public sealed class RealmInfoPanel : ZorvikContentPanel
{
    public const string ContentKey = "RealmInfoPanel";
    public const string HeaderKey = "region_status_info_header";

    /// <summary>An empty padded column.</summary>
    public static readonly Blueprint<RealmInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 8f);
        return root.AddComponent<RealmInfoPanel>();
    });

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Upper(HeaderKey), true);
}
