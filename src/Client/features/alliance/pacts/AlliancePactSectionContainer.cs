using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>The section of the pact list: its header and the parent of its rows.</summary>
public sealed class AlliancePactSectionContainer : Component
{
    public Label? headerText { get; set; }

    public RectTransform? contentTransform { get; set; }
}
