using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>Receives the emblem an editor page saved, and the page.</summary>
public delegate void EmblemCreatedCallback(ZorvikContentSubComponent? panel, EmblemData emblem);
