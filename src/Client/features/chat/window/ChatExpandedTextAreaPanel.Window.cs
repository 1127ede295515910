using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Chat;

// The rows stand only for the lines in view and a row's height either side of them: two spacers take the place of
// the lines above and below, each as tall as those lines' rows were when last shown (for a line never shown, its
// presenter's estimate from its text, measured in a hidden row), so the content keeps its height and the scroll bar its place while the rows come and go with the scroll.
public partial class ChatExpandedTextAreaPanel
{
    private readonly Dictionary<ChatModel, float> measuredHeights = [];
    private MessageViewChat? measuringRow;
    private SceneObject? topSpacer;
    private SceneObject? bottomSpacer;
    private int firstShown;
    private bool listensToScroll;

    // Frames left in which the rows are matched to the view again: made rows take their laid-out heights a frame
    // after they come, which moves the lines in view; an idle list does nothing here.
    private int settleFrames;
    private bool updatingRows;

    /// <summary>The index in <see cref="ReceivedChat"/> of the line the first row shows.</summary>
    public int FirstShownIndex => firstShown;

    private float ViewHeight => scrollRect?.Viewport?.Rect.Height ?? (scrollRect?.Transform as RectTransform)?.Rect.Height ?? 0f;

    private float Spacing => scrollView?.SceneObject.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0f;

    private float HeightOf(ChatModel model)
    {
        if (!measuredHeights.TryGetValue(model, out float height))
        {
            height = GetPresenter(model).EstimateHeight(model, MeasuringRow());
            measuredHeights[model] = height;
        }

        return height;
    }

    // A row never shown, kept hidden, whose labels measure the text of lines that have no row yet.
    private MessageViewChat? MeasuringRow()
    {
        if (!IsAlive(measuringRow) && otherPlayerMessageBlueprint != null)
        {
            measuringRow = otherPlayerMessageBlueprint.Instantiate(SceneObject);
            measuringRow.SceneObject.SetActive(false);
        }

        return IsAlive(measuringRow) ? measuringRow : null;
    }

    /// <summary>The lines that should have rows: those the view shows and one either side; all of them before the view has a size.</summary>
    private (int First, int Last) VisibleRange()
    {
        int count = receivedChat.Count;
        float view = ViewHeight;
        if (count == 0 || view <= 0f)
        {
            return (0, count - 1);
        }

        float spacing = Spacing;
        float total = -spacing;
        foreach (ChatModel model in receivedChat)
        {
            total += HeightOf(model) + spacing;
        }

        float position = scrollRect!.VerticalNormalizedPosition;
        float top = (1f - Math.Clamp(position, 0f, 1f)) * Math.Max(0f, total - view);
        float bottom = top + view;
        int first = -1;
        int last = -1;
        float y = 0f;
        for (int i = 0; i < count; i++)
        {
            float end = y + HeightOf(receivedChat[i]);
            if (first < 0 && end >= top)
            {
                first = i;
            }

            if (y > bottom)
            {
                break;
            }

            last = i;
            y = end + spacing;
        }

        first = first < 0 ? count - 1 : first;
        return (Math.Max(0, first - 1), Math.Min(count - 1, Math.Max(first, last) + 1));
    }

    /// <summary>Makes the rows match the lines in view: rows of lines gone from view go back, rows of lines come into it are made.</summary>
    private void UpdateShownRows()
    {
        // Rows made here move the content, and the scroll view may say so at once: that call finds the rows in place.
        if (!IsShown || updatingRows)
        {
            return;
        }

        updatingRows = true;
        try
        {
            // The scroll view keeps the content's top where it was when the rows or spacers change its height (an
            // estimate replaced by a laid-out height, rows made for a view that has just taken its size), which would
            // leave a list that was at its newest line short of it or past it: it goes back to its end after this
            // frame's layout. A reset already waiting does that by itself.
            bool keepsEnd = scrollRoutine is not { IsRunning: true } && ShowsItsEnd();
            (int, int, float, float) before = Shape();
            MatchRowsToView();
            if (keepsEnd && Shape() != before)
            {
                scrollResetLocation = DefaultScrollLocation;
                StartScrollUpdate();
            }
        }
        finally
        {
            updatingRows = false;
        }
    }

    // Within a pixel of the content's bottom, or past it: a reset to the end lands a rounding away from its value.
    private bool ShowsItsEnd()
    {
        float hidden = ((scrollView as RectTransform)?.Rect.Height ?? 0f) - ViewHeight;
        return scrollRect == null || hidden <= 0f || scrollRect.VerticalNormalizedPosition * hidden <= 1f;
    }

    private (int First, int Count, float Above, float Below) Shape() => (firstShown, rows.Count, SpacerHeight(topSpacer), SpacerHeight(bottomSpacer));

    private static float SpacerHeight(SceneObject? spacer) =>
        spacer is { ActiveSelf: true } && spacer.GetComponent<LayoutElement>() is { } size ? size.PreferredHeight : 0f;

    private void MatchRowsToView()
    {
        MeasureShownRows();
        (int first, int last) = VisibleRange();
        if (first > last)
        {
            Clear();
            firstShown = 0;
            UpdateSpacers();
            return;
        }

        // Rows of lines that left the range at either end go back to their pools.
        while (rows.Count > 0 && (firstShown < first || firstShown > last))
        {
            ReleaseRow(rows[0]);
            rows.RemoveAt(0);
            firstShown++;
        }

        while (rows.Count > 0 && firstShown + rows.Count - 1 > last)
        {
            ReleaseRow(rows[^1]);
            rows.RemoveAt(rows.Count - 1);
        }

        if (rows.Count == 0)
        {
            firstShown = first;
        }

        for (int i = firstShown - 1; i >= first; i--)
        {
            CreateRowAt(i, 0);
            firstShown = i;
        }

        for (int i = firstShown + rows.Count; i <= last; i++)
        {
            CreateRowAt(i, rows.Count);
        }

        UpdateSpacers();
    }

    /// <summary>Matches the rows to the view again over the next frames, once the layout has placed what changed.</summary>
    private void SettleRows() => settleFrames = 2;

    protected override void LateUpdate()
    {
        if (settleFrames > 0)
        {
            settleFrames--;
            UpdateShownRows();
        }
    }

    private void MeasureShownRows()
    {
        for (int k = 0; k < rows.Count && firstShown + k < receivedChat.Count; k++)
        {
            if (rows[k].Transform is RectTransform rect && rect.Rect.Height > 0f)
            {
                measuredHeights[receivedChat[firstShown + k]] = rect.Rect.Height;
            }
        }
    }

    private void UpdateSpacers()
    {
        if (scrollView == null)
        {
            return;
        }

        topSpacer ??= MakeSpacer("Lines Above");
        bottomSpacer ??= MakeSpacer("Lines Below");
        SetSpacer(topSpacer, 0, firstShown);
        SetSpacer(bottomSpacer, firstShown + rows.Count, receivedChat.Count);
        topSpacer.Transform.SetAsFirstSibling();
        bottomSpacer.Transform.SetAsLastSibling();
    }

    private void SetSpacer(SceneObject spacer, int from, int to)
    {
        float height = 0f;
        for (int i = from; i < to; i++)
        {
            height += HeightOf(receivedChat[i]) + Spacing;
        }

        // The spacing after the spacer stands in for the one between the last line it covers and the next.
        height -= Spacing;
        spacer.SetActive(to > from);
        LayoutElement size = spacer.GetComponent<LayoutElement>()!;
        size.MinHeight = size.PreferredHeight = Math.Max(0f, height);
    }

    private SceneObject MakeSpacer(string name)
    {
        RectTransform spacer = UiObjects.Create(name, scrollView!);
        spacer.SceneObject.AddComponent<LayoutElement>();
        return spacer.SceneObject;
    }

    private void ListenToScroll(bool listen)
    {
        if (scrollRect == null || listen == listensToScroll)
        {
            return;
        }

        listensToScroll = listen;
        if (listen)
        {
            scrollRect.OnValueChanged.AddListener(OnScrolled);
        }
        else
        {
            scrollRect.OnValueChanged.RemoveListener(OnScrolled);
        }
    }

    private void OnScrolled(System.Numerics.Vector2 position)
    {
        if (!IsDestroyed)
        {
            UpdateShownRows();
        }
    }
}
