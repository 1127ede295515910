using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>
/// A widget with a tracker set of its own, a child of its parent's set, that says when its own assets are in. The
/// announcement may come more than once (once at the end of initialisation when everything was cached, and after
/// later loads); subscribers remove themselves in their handler.
/// </summary>
public class ZorvikContentSubPanel : ZorvikContentSub
{
    private IPanelContext? parentContext;

    public event Action? AssetLoadingComplete;

    public override void SetContext(IPanelContext? context)
    {
        if (this.context != null && ReferenceEquals(this.context, context))
        {
            return;
        }

        if (context != null)
        {
            parentContext = context;
            // Earlier sets stay children of the parent's set and go with it.
            var own = new AssetTrackerSet(this, isGlobal: false);
            context.AssetTrackers?.AddChild(own);
            own.AssetLoadComplete += OnAssetLoadComplete;
            this.context = new SubPanelContext(context, own);
        }
        else
        {
            this.context = null;
        }

        OnSetContext();
    }

    /// <summary>Announces completion unless the own set still loads; nothing without a context.</summary>
    public void TryConfirmLoadingComplete()
    {
        if (context?.AssetTrackers is { } own && !own.IsLoading)
        {
            AssetLoadingComplete?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        if (context?.AssetTrackers is not { } own || AddressableController.Instance is not { } controller)
        {
            return;
        }

        own.ReleaseAll();
        controller.RemoveAssetTracker(own);
        parentContext?.AssetTrackers?.RemoveChild(own);
    }

    private void OnAssetLoadComplete()
    {
        if (!IsDestroyed)
        {
            TryConfirmLoadingComplete();
        }
    }
}
