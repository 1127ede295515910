/*
 * Reports a content state change, old state first; panel may be null.
 */
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Framework;

public delegate void PanelPresenterContentStateChanged(ContentState previousState, ContentState state, IPanel? panel);
