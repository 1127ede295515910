using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

// The panel sits centred below the currency header and the queue counters under it; its messages hang from its top edge.
public partial class ResourceCollectPanel
{
    public static readonly Blueprint<ResourceCollectPanel> PanelBlueprint = Blueprint.Create("Resource Collect Panel", root =>
    {
        root.EnsureRectTransform()
            .WithAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .WithPivot(new Vector2(0.5f, 1f))
            .WithSize(200f, 0f)
            .WithPosition(new Vector2(0f, -190f));
        return root.AddComponent<ResourceCollectPanel>();
    }, startsActive: true);
}
