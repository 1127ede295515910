/*
 * Records the open, close and refresh calls made on a window as text, while open and close still
 * run the base behaviour. Probes made with one list write to it in turn, so a test can check the
 * order of calls across windows.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Stack;

/// <summary>A window that writes every call the stack makes on it into a shared journal.</summary>
internal sealed class StackProbe : Window
{
    public List<string> Journal { get; set; } = [];

    public bool BackAnimationPrevented { get; set; } = true;

    public IPanelLoader? Taking { get; set; }

    public static StackProbe Make(string name, List<string> journal)
    {
        // The object is switched off before it is handed out, so a probe starts inactive until
        // something opens or activates it.
        StackProbe probe = new SceneObject(name).AddComponent<StackProbe>();
        probe.SceneObject.SetActive(false);
        probe.Journal = journal;
        return probe;
    }

    public override void Open(bool animate)
    {
        // Written before the base call, so whatever that call journals comes later. Opening "A"
        // with animation adds "open A animated".
        Journal.Add($"open {SceneObject.Name}{(animate ? " animated" : string.Empty)}");
        base.Open(animate);
    }

    public override void Close(bool animate)
    {
        Journal.Add($"close {SceneObject.Name}{(animate ? " animated" : string.Empty)}");
        base.Close(animate);
    }

    public override bool PreventBackAnimation() => BackAnimationPrevented;

    public override void OnPanelRefresh() => Journal.Add($"refresh {SceneObject.Name}");

    protected override IPanelLoader? OnCreatePanelLoader() => Taking;
}
