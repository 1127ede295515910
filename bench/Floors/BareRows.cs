using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Bench.Floors;

/// <summary>
/// The floor of a screen that builds rows: the same number of rows made bare under the screen's own parent, each a
/// rect with an image and a label holding a text, the last build's rows destroyed first. It is the engine's least work
/// for the rows, with none of the game's look-ups, blueprints or styling.
/// </summary>
internal sealed class BareRows(Transform parent)
{
    private readonly List<SceneObject> rows = [];
    private readonly List<Label> labels = [];

    public int Count => rows.Count;

    /// <summary>Destroys the last rows and makes <paramref name="count"/> new ones showing <paramref name="text"/>.</summary>
    public void Build(int count, string text)
    {
        Clear();
        for (int i = 0; i < count; i++)
        {
            RectTransform row = UiObjects.Create("Bare Row", parent);
            row.SceneObject.AddComponent<Image>();
            UiObjects.Create<Label>("Text", row, label => label.Text = text);
            rows.Add(row.SceneObject);
        }
    }

    /// <summary>
    /// Shows <paramref name="count"/> rows with <paramref name="text"/> and hides the rest, making rows only when there are
    /// fewer than that: the floor of a screen that keeps its rows between fills.
    /// </summary>
    public void Show(int count, string text)
    {
        while (rows.Count < count)
        {
            RectTransform row = UiObjects.Create("Bare Row", parent);
            row.SceneObject.AddComponent<Image>();
            labels.Add(UiObjects.Create<Label>("Text", row));
            rows.Add(row.SceneObject);
        }

        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].SetActive(i < count);
            if (i < count)
            {
                labels[i].Text = text;
            }
        }
    }

    /// <summary>Destroys the last rows and makes <paramref name="count"/> empty places, as a list that fills its rows later lays out.</summary>
    public void BuildPlaces(int count)
    {
        Clear();
        for (int i = 0; i < count; i++)
        {
            rows.Add(UiObjects.Create("Bare Place", parent).SceneObject);
        }
    }

    private void Clear()
    {
        foreach (SceneObject row in rows)
        {
            EngineObject.Destroy(row);
        }

        rows.Clear();
        labels.Clear();
    }
}
