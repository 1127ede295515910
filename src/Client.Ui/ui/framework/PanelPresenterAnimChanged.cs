/*
 * Reports an animation state change, old state first; panel may be null.
 */
namespace Zorvikar.Client.Ui.Framework;

public delegate void PanelPresenterAnimChanged(PanelAnimState previousState, PanelAnimState state, IPanel? panel);
