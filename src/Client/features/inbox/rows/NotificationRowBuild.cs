using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// Makes one row from the row blueprint, in the order callers rely on: context, then the builder's fill, then the
/// caller's success step, and only then active, so that a caller selecting the new row sees it whole.
/// </summary>
internal static class NotificationRowBuild
{
    public static void Create<T>(IPanelContext? context, T item, Transform transform,
        Action<T, NotificationRowObject>? onSuccessCallback, Action<T, NotificationRowObject> onElementCreated)
    {
        // A list emptied or closed before its row was made takes no row.
        if (!EngineObject.IsAlive(transform))
        {
            return;
        }

        NotificationRowObject row = NotificationRowObject.Blueprint.Instantiate(transform.SceneObject, BlueprintPlacement.Normalised2D);
        row.SetContext(context);
        onElementCreated(item, row);
        onSuccessCallback?.Invoke(item, row);
        row.SceneObject.SetActive(true);
    }
}
