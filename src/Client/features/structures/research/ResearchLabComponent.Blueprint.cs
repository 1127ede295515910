using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchLabComponent
{
    /// <summary>The framed research icon beside the lab's name or number, its status or countdown, and the action button.</summary>
    public static readonly Blueprint<ResearchLabComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Lab", root =>
    {
        ResearchLabComponent lab = root.AddComponent<ResearchLabComponent>();
        (Button whole, Image frame, Image icon, Image idle) = ProgressSlotParts.Build(root, lab, idlePicture: true);
        lab.labIconFrame = frame;
        lab.labResearchIcon = icon;
        lab.idleIcon = idle;
        lab.labComponentButton = whole;
        return lab;
    });
}
