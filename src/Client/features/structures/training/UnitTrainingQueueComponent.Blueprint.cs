/*
 * Assembles a training queue entry: Build adds the component to the root, lets ProgressSlotParts
 * build the shared slot around it, then hands over the frame, icon and button that the entry's own
 * code restyles later.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingQueueComponent
{
    public static readonly Vector2 EntrySize = ProgressSlotParts.EntrySize;

    /// <summary>The framed unit icon beside the queue's number, its status or countdown, and the action button.</summary>
    public static readonly Blueprint<UnitTrainingQueueComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Queue", Build);

    private static UnitTrainingQueueComponent Build(SceneObject root)
    {
        // Added before ProgressSlotParts.Build, which takes the entry as an argument; the last
        // element that call returns is not kept.
        UnitTrainingQueueComponent entry = root.AddComponent<UnitTrainingQueueComponent>();
        (Button whole, Image frame, Image icon, _) = ProgressSlotParts.Build(root, entry, idlePicture: false);
        entry.labIconFrame = frame;
        entry.unitIcon = icon;
        entry.componentButton = whole;
        return entry;
    }
}
