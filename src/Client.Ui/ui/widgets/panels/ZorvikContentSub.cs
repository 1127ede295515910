/*
 * Gives widgets their load methods, each of which calls PanelContextLoads with this widget as the
 * owner and the tracker set of its current context. SetContext should come before the first load,
 * since until then the set passed on is null. Subclasses decide what context is stored:
 * ZorvikContentSubComponent keeps the one it is given, while ZorvikContentSubPanel wraps it in a
 * SubPanelContext with a set of its own.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A widget inside a panel: it loads everything through the context its owner gives it.</summary>
public abstract class ZorvikContentSub : Component, ITrackedAssetLoader
{
    /// <summary>
    /// Assigned by the subclasses in SetContext; it need not be the object that was passed in.
    /// </summary>
    protected IPanelContext? context;

    public IPanelContext? Context => context;

    /// <summary>The context's tracker set; none while no context is set.</summary>
    public AssetTrackerSet? AssetTrackers => context?.AssetTrackers;

    /// <summary>
    /// The set is read at the moment of the call, so a later change of context does not redirect a
    /// load already handed over.
    /// </summary>
    public virtual AddressableLoadType LoadBlueprint(object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail) =>
        PanelContextLoads.LoadBlueprint(this, AssetTrackers, source, reference, onSuccess, onFail);

    public virtual AddressableLoadType LoadBlueprintComponent<T>(object? source, AssetReference? reference, AssetLookupSuccess<T> onSuccess, AssetLookupFail? onFail)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, AssetTrackers, source, reference, onSuccess, onFail);

    public virtual AddressableLoadType LoadBlueprintComponent<T>(object? source, IAssetReferenceQuery<T, AssetReference>? query)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, AssetTrackers, source, query);

    public virtual AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, Image image) =>
        PanelContextLoads.LoadSprite(this, AssetTrackers, reference, image);

    public virtual AddressableLoadType LoadSprite(IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>? query) =>
        PanelContextLoads.LoadSprite(this, AssetTrackers, query);

    public virtual AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail) =>
        PanelContextLoads.LoadSprite(this, AssetTrackers, reference, onSuccess, onFail);

    /// <summary>
    /// An implementation must store the context and then call OnSetContext itself, as nothing here
    /// does so. Null is accepted and clears the context.
    /// </summary>
    public abstract void SetContext(IPanelContext? context);

    /// <summary>
    /// Not virtual, unlike the overload taking a reference, so a subclass overriding that one does
    /// not change loads made by query.
    /// </summary>
    public AddressableLoadType LoadBlueprint(object? source, IAssetReferenceQuery<Blueprint, AssetReference>? query) =>
        PanelContextLoads.LoadBlueprint(this, AssetTrackers, source, query);

    public AddressableLoadType LoadBlueprintsCallback(object? source, Action<PanelCallbackQuery> completeCallback, AssetReference[] references) =>
        PanelContextLoads.LoadBlueprintsCallback(this, AssetTrackers, source, completeCallback, references);

    /// <summary>Runs after every change of context.</summary>
    protected virtual void OnSetContext()
    {
    }
}
