/*
 * Drives the showing of one panel: requests to open and close it, the activation calls a
 * transition makes on the way, and the animation state, content state and initial local position
 * remembered for the panel between those steps.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Opens and closes one panel: sibling order, activation, transitions, background and content.</summary>
public interface IPanelPresenter
{
    void Open(bool animate);

    void Close(bool animate);

    IBackgroundPanel? GetBackgroundPanel();

    void ActivateWindow(Panel panel);

    void DeactivateWindow(Panel panel);

    PanelAnimState GetAnimationState();

    void SetAnimationState(PanelAnimState state);

    ContentState GetContentState();

    void SetContentState(ContentState state);

    Vector3 GetInitialLocalPosition();

    void SetInitialLocalPosition(Vector3 position);
}
