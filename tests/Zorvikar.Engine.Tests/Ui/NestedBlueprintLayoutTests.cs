/*
 * Checks layout when one blueprint's build callback instantiates another blueprint. The theory
 * gives the outer root a size of 400 by 600, puts a copy of the shared inner blueprint into it,
 * places the outer copy on a screen canvas at once or after a step, and steps the engine before
 * reading sizes. The rows vary who sizes the inner copy: a column on the outer root, or the copy's
 * own stretched anchors.
 */
using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>A template that holds another template's copy: the inner copy is laid out with the outer one.</summary>
public sealed class NestedBlueprintLayoutTests
{
    private static readonly Blueprint Inner = Blueprint.Create("Inner", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        // The column controls both axes but forces no extra height, so the line keeps its
        // preferred 30 even in a copy 600 tall.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        Element(root.Transform, "Line", preferredHeight: 30);
    });

    [Theory]
    [InlineData(true, false, 30f)]
    [InlineData(false, false, 600f)]
    [InlineData(true, true, 30f)]
    public void ACopyMadeInsideAnotherTemplatesBuildIsLaidOut(bool placedByAGroup, bool outerPlacedLater, float innerHeight)
    {
        using var engine = TestEngine.Start();
        Canvas canvas = Screen(engine);
        Blueprint outer = Blueprint.Create("Outer", root =>
        {
            root.EnsureRectTransform().SizeDelta = new Vector2(400, 600);
            if (placedByAGroup)
            {
                VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
                column.ChildControlWidth = column.ChildControlHeight = true;
                column.ChildForceExpandHeight = false;
            }

            SceneObject inner = Inner.Instantiate(root);
            if (!placedByAGroup)
            {
                ((RectTransform)inner.Transform).Stretch();
            }

            // Copies start inactive: the builder switches on the parts it keeps.
            inner.SetActive(true);
        });

        // With a null parent the copy spends one step outside the canvas, so the later SetParent
        // has to bring about the layout.
        SceneObject copy = outer.Instantiate(outerPlacedLater ? null : canvas.SceneObject);
        copy.SetActive(true);
        if (outerPlacedLater)
        {
            engine.Step();
            copy.SetParent(canvas.SceneObject, false);
        }

        engine.Step();

        var inner = (RectTransform)copy.Transform.GetChild(0);
        // In a group the inner copy gets the height its line asks for, 30; stretched, it fills the
        // outer root's 600.
        Assert.Equal(new Vector2(400, innerHeight), inner.Rect.Size);
        Assert.Equal(new Vector2(400, 30), ((RectTransform)inner.GetChild(0)).Rect.Size);
    }
}
