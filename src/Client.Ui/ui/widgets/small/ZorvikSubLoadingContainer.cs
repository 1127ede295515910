/*
 * Switches part of a panel between a loading object and its regular object, following the tracker
 * set handed to Init. Init and OnEnable both drop the old subscription before SetUp subscribes
 * again and shows the state the set reports at that moment. The completion event later brings in
 * the regular object, while OnDisable unsubscribes and hides both.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>Shows a loading placeholder in place of a part of a panel while that part's assets load.</summary>
public class ZorvikSubLoadingContainer : Component
{
    // The trackers subscribed to; at most one subscription, taken away on disable or when other trackers come.
    private AssetTrackerSet? subscribed;

    public SceneObject? loadingDisplayObject { get; set; }

    public SceneObject? regularDisplayObject { get; set; }

    public AssetTrackerSet? assetTrackers { get; private set; }

    public void Init(AssetTrackerSet? trackers)
    {
        Unsubscribe();
        assetTrackers = trackers;
        // While inactive only the reference is stored; OnEnable subscribes later.
        if (IsActiveAndEnabled)
        {
            SetUp();
        }
    }

    public void OnLoadingComplete() => ToggleLoadingDisplay(false);

    public void OnLoadingInProgress() => ToggleLoadingDisplay(true);

    public void ToggleLoadingDisplay(bool isLoading)
    {
        loadingDisplayObject?.SetActive(isLoading);
        regularDisplayObject?.SetActive(!isLoading);
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        SetUp();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        loadingDisplayObject?.SetActive(false);
        regularDisplayObject?.SetActive(false);
    }

    private void SetUp()
    {
        // Without trackers neither object is touched, so a disable followed by an enable leaves
        // both hidden.
        if (assetTrackers == null)
        {
            return;
        }

        subscribed = assetTrackers;
        subscribed.AssetLoadComplete += OnAllLoaded;
        ToggleLoadingDisplay(assetTrackers.IsLoading);
    }

    private void Unsubscribe()
    {
        if (subscribed != null)
        {
            subscribed.AssetLoadComplete -= OnAllLoaded;
            subscribed = null;
        }
    }

    private void OnAllLoaded()
    {
        if (!IsDestroyed)
        {
            OnLoadingComplete();
        }
    }
}
