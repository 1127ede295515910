using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructurePanel
{
    /// <summary>The content key the window factory makes the structure window's panel from.</summary>
    public const string ContentKey = "StructurePanel";

    /// <summary>The panel filling its window, with its two pages, each hidden until it is entered.</summary>
    public static readonly Blueprint<StructurePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static StructurePanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        StructureUpgradeState upgrade = WindowParts.Page<StructureUpgradeState>(rect, "Upgrade Page");
        StructureInfoState info = WindowParts.Page<StructureInfoState>(rect, "Info Page");
        StructurePanel panel = root.AddComponent<StructurePanel>();
        panel.structureState = upgrade;
        panel.structureInfoState = info;
        return panel;
    }
}
