/*
 * Keeps a window's body in step with an asynchronous load and a delayed teardown. Init destroys
 * the current body and requests the blueprint; OnBodyLoaded instantiates it under the panel, gives
 * it the context and calls InitPanel. Removing the activity starts a countdown that destroys the
 * body, and activating the window or calling Init cancels it. Callers of SubPanelInstance must
 * therefore expect null.
 */
using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>
/// A game panel whose body is a separately loaded blueprint: the frame opens at once and the body appears when its
/// blueprint arrives. The body outlives the window's closing by a couple of seconds, so a quick reopening finds it.
/// </summary>
public abstract class AddressableLoadingPanel<T> : ZorvikContentPanel
    where T : ZorvikContentSub
{
    public const string InvalidReferenceWarning = "Addressable Loading Sub Panel asset reference is null or invalid for Addressable Loading Panel!";
    public const float CleanupDelaySeconds = 2f;

    private T? subPanelInstance;
    private Routine? delayedCleanupRoutine;

    /// <summary>The body's blueprint.</summary>
    public AssetReference? subPanelBlueprintReference { get; set; }

    public T? SubPanelInstance => subPanelInstance;

    public override IContentLoader? GetContentLoader() => new PanelContentLoader(this);

    /// <summary>Starts making the body anew.</summary>
    public void Init()
    {
        // A countdown left from the last closing would otherwise destroy the body that is about to
        // be loaded.
        CancelDelayedCleanup();
        subPanelInstance = EngineUtils.SafeDestroy(subPanelInstance);
        if (subPanelBlueprintReference is not { IsValid: true } reference)
        {
            LogUtils.LogWarning(InvalidReferenceWarning);
            return;
        }

        LoadBlueprintComponent<T>(this, reference, OnBodyLoaded, null);
    }

    public override void OnPanelWindowActivate()
    {
        base.OnPanelWindowActivate();
        CancelDelayedCleanup();
    }

    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        // A countdown already running is kept, so a second removal does not extend the delay.
        delayedCleanupRoutine ??= Cadencer.Start(DelayedCleanup());
    }

    public void CancelDelayedCleanup() => delayedCleanupRoutine = Cadencer.Stop(delayedCleanupRoutine);

    protected virtual void InitPanel()
    {
    }

    private void OnBodyLoaded(AddressableResult<T> result)
    {
        // The load may end after the panel is gone, or its result may lead to no blueprint; no
        // body is made then.
        if (IsDestroyed || BlueprintTemplates.For(Engine).BlueprintOf(result.Asset) is not Blueprint blueprint)
        {
            return;
        }

        // Two Init calls can leave two loads pending; the later result then replaces the body made
        // by the earlier one.
        subPanelInstance = EngineUtils.SafeDestroy(subPanelInstance);
        subPanelInstance = EngineUtils.Instantiate<T>(blueprint, Transform, false);
        subPanelInstance.SetContext(Context);
        InitPanel();
    }

    private IEnumerator DelayedCleanup()
    {
        yield return new WaitForSeconds(CleanupDelaySeconds);
        subPanelInstance = EngineUtils.SafeDestroy(subPanelInstance);
        // Cleared so that the next removal can start a countdown, as ??= skips a field that is
        // still set.
        delayedCleanupRoutine = null;
    }
}
