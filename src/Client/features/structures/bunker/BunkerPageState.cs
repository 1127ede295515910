/*
 * Manages the life of one bunker page inside the panel. SetBunker supplies the home, the bunker
 * and the parent transform, and must come before the transition that instantiates the container.
 * OnTransition then prepares the header and lists the troops, while OnTransitionOut destroys the
 * container and hides the page.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A bunker page: its container made afresh, every slider at none, each time the page is entered, and destroyed when it is left.</summary>
public abstract class BunkerPageState<T> : PanelState
    where T : BaseBunkerContainer
{
    private T? container;

    public RectTransform? contentTransform { get; private set; }

    public Data.Model.Cities.City? city { get; private set; }

    public Structure? structure { get; private set; }

    /// <summary>
    /// Gives null once the engine object is destroyed, even if the field still refers to it.
    /// </summary>
    public T? Container => IsAlive(container) ? container : null;

    protected abstract Blueprint<T>? ContainerBlueprint { get; }

    protected abstract string HeaderKey { get; }

    public void SetBunker(Data.Model.Cities.City? home, Structure? bunker, RectTransform? content)
    {
        city = home;
        structure = bunker;
        contentTransform = content;
    }

    protected abstract void InitHeader(BunkerHeaderComponent header, T page);

    protected override void SetHeader(bool animate) =>
        (contentPanel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(LanguageContext.GetScriptLanguageEntry(HeaderKey, HeaderKey), animate);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        // Clears a container left from an earlier entry, so re-entering cannot stack two lists.
        DestroyContainer();
        if (ContainerBlueprint == null || contentTransform == null)
        {
            return;
        }

        container = ContainerBlueprint.Instantiate(contentTransform.SceneObject);
        container.SceneObject.SetActive(true);
        if (container.header != null)
        {
            // The header learns its page and direction before Init, which fills the rows and
            // updates the buttons.
            InitHeader(container.header, container);
        }

        container.Init(context, true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyContainer();
        SceneObject.SetActive(false);
    }

    private void DestroyContainer()
    {
        if (IsAlive(container))
        {
            Destroy(container!.SceneObject);
        }

        // Cleared even when the object was already dead, so no stale reference remains.
        container = null;
    }
}
