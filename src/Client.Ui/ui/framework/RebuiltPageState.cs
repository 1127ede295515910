using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A page of a window as a state of its panel: each entry destroys the page it still holds and builds it
/// again from its blueprint under the state's node, so a pooled window shows what is true now; leaving drops it.
/// </summary>
public abstract class RebuiltPageState<T> : PanelState
    where T : Component
{
    private T? page;

    /// <summary>The page while it is shown.</summary>
    public T? PageInstance => EngineObject.IsAlive(page) ? page : null;

    /// <summary>Whether the last entry was animated.</summary>
    public bool? lastTransitionAnimated { get; private set; }

    protected abstract Blueprint<T> PageBlueprint { get; }

    /// <summary>The window header's key and its text without the language files; no key sets no header.</summary>
    protected virtual (string? Key, string Fallback) Header => (null, string.Empty);

    /// <summary>Whether the header is shown in capitals.</summary>
    protected virtual bool UpperCaseHeader => false;

    /// <summary>Whether a page left with animation is kept until the next entry replaces it.</summary>
    protected virtual bool KeepOnAnimatedExit => false;

    /// <summary>Hands the new page what it shows; it is activated afterwards.</summary>
    protected abstract void SetUpPage(T made);

    protected override void SetHeader(bool animate)
    {
        if (Header.Key is not { } key)
        {
            return;
        }

        string text = LanguageContext.GetScriptText(key, Header.Fallback);
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(UpperCaseHeader ? text.ToUpperInvariant() : text, animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        lastTransitionAnimated = animate;
        DropPage();
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        SceneObject.SetActive(true);
        T made = PageBlueprint.Instantiate(SceneObject);
        page = made;
        SetUpPage(made);
        made.SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        if (!(animate && KeepOnAnimatedExit))
        {
            DropPage();
        }

        SceneObject.SetActive(false);
    }

    // Hidden at once, since the destruction waits for the end of the frame and the new page is built beside it.
    private void DropPage()
    {
        if (PageInstance is { } old)
        {
            old.SceneObject.SetActive(false);
        }

        page = EngineUtils.SafeDestroy(page);
    }
}
