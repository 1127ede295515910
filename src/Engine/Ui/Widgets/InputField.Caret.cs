/*
 * Turns pointer positions into caret positions and draws the caret bar and selection blocks over
 * the text. A press or drag is mapped by CharacterIndexAt to a character index and handed to
 * SelectRange; drawing goes the other way, from caretPosition and anchorPosition to rectangles
 * taken from the label's laid-out cells. Both directions convert between UTF-16 indexes and layout
 * elements, since a surrogate pair is two characters but one element. UpdateCaretVisuals ties the
 * drawing together, run by LateUpdate while an edit runs and after each caret move or edit. It
 * scrolls the label first and then aligns the caret layer to it.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class InputField
{
    /// <summary>
    /// A pool that grows to the most blocks needed so far; spare ones are disabled for reuse. Its
    /// images are children of caretLayer, so it is emptied when that layer is replaced.
    /// </summary>
    private readonly List<Image> selectionBlocks = [];
    private RectTransform? caretLayer;
    private Image? caret;
    /// <summary>
    /// Unscaled time at which the current blink cycle began, so the caret keeps blinking when game
    /// time is slowed or paused.
    /// </summary>
    private double blinkStart;

    /// <summary>Blinks a second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Width of the caret in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>True when the caret is drawn this frame (the edit runs and the blink is in its on half).</summary>
    public bool IsCaretVisible => caret is { Enabled: true };

    /// <summary>
    /// Starts the edit before placing the caret, because ActivateInputField moves a newly edited
    /// field's caret and anchor to the end of the text and would undo the click.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsInteractable())
        {
            return;
        }

        ActivateInputField();
        var index = CharacterIndexAt(eventData.Position, eventData.PressEventCamera);
        var input = Engine.Input;
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (index >= 0)
        {
            // With shift the old anchor stays, so the selection grows or shrinks towards the
            // click. If this press also started the edit, that anchor is the end of the text.
            SelectRange(shift ? anchorPosition : index, index);
        }
    }

    /// <summary>
    /// Nothing to prepare here: the press has already put the anchor where the drag starts.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <summary>Dragging over the text selects from where the press was to the pointer.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused || eventData.Button != PointerButton.Left)
        {
            return;
        }

        var index = CharacterIndexAt(eventData.Position, eventData.PressEventCamera);
        if (index >= 0)
        {
            // Passing the anchor back unchanged lets the selection flip sides when the pointer
            // crosses the place of the press.
            SelectRange(anchorPosition, index);
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>The caret position nearest to a UI screen point over the text, or −1 without a text component.</summary>
    public int CharacterIndexAt(Vector2 screenPoint, ICanvasCamera? camera = null)
    {
        // A point that cannot be projected onto the text's plane gives −1 as well, and callers
        // then leave the selection alone.
        if (textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(textComponent.RectTransform, screenPoint, camera, out var local))
        {
            return -1;
        }

        var cells = Cells();
        if (cells.Count == 0)
        {
            return 0;
        }

        // The line whose band is nearest the point, then the first character whose middle lies right of it.
        float bestDistance = float.MaxValue;
        float lineBottom = 0f;
        foreach (var cell in cells)
        {
            // Zero inside the line's band, otherwise the gap to its nearer edge: for a band from
            // 10 to 30, a Y of 35 gives 5 and a Y of 4 gives 6. A point above or below the text
            // thus picks the nearest line.
            float distance = local.Y < cell.Y ? cell.Y - local.Y : local.Y > cell.YMax ? local.Y - cell.YMax : 0f;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                lineBottom = cell.Y;
            }
        }

        int elementIndex = -1;
        int lastOnLine = -1;
        for (int i = 0; i < cells.Count; i++)
        {
            // Cells of one line are recognised by an exactly equal Y, here and in
            // UpdateSelectionBlocks, so a layout that varied Y within a line would break both.
            if (cells[i].Y != lineBottom)
            {
                continue;
            }

            lastOnLine = i;
            // The halves of a cell lead to its two sides. With cells 0 to 10 and 10 to 20, an X of
            // 12 is left of the middle 15 and gives element 1, while 17 passes both and gives 2.
            if (local.X < cells[i].Center.X)
            {
                elementIndex = i;
                break;
            }
        }

        if (elementIndex < 0)
        {
            // Right of the whole line the caret goes after its last element, unless that is a line
            // break: after the break it would appear on the next line.
            elementIndex = lastOnLine + (IsLineBreakElement(lastOnLine) ? 0 : 1);
        }

        return CharIndexOfElement(elementIndex);
    }

    /// <summary>The caret's rect in the text component's space, or null without a text component.</summary>
    public Rect? CaretRectLocal()
    {
        if (textComponent is null)
        {
            return null;
        }

        var cells = Cells();
        int element = ElementIndexOf(caretPosition);
        float width = CaretWidth;
        // The caret stands before an element, centred on the left edge of that element's cell.
        if (element < cells.Count)
        {
            var cell = cells[element];
            return new Rect(cell.X - width * 0.5f, cell.Y, width, cell.Height);
        }

        if (cells.Count > 0)
        {
            var last = cells[^1];
            // Text ending in a line break has no cell on its new last line, so the caret's place
            // is worked out one line advance below the break.
            if (IsLineBreakElement(cells.Count - 1))
            {
                float advance = LineAdvance();
                return new Rect(LineStartX() - width * 0.5f, last.Y - advance, width, last.Height);
            }

            return new Rect(last.XMax - width * 0.5f, last.Y, width, last.Height);
        }

        // An empty text: the caret sits where the first character would.
        var rect = textComponent.RectTransform.Rect;
        float height = LineHeight();
        // Alignment is read as a grid of three columns by three rows. Row 0 puts the line at the
        // top, 1 in the middle and 2 at the bottom: with a rect 100 high and a line of 20, the top
        // edge lies 0, 40 or 80 below YMax.
        int row = (int)textComponent.Alignment / 3;
        float top = rect.YMax - (rect.Height - height) * row * 0.5f;
        return new Rect(LineStartX() - width * 0.5f, top - height, width, height);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsFocused)
        {
            // Blinking changes with time alone, so the caret needs refreshing even in frames
            // without input.
            UpdateCaretVisuals();
        }
    }

    /// <summary>
    /// Starting a new cycle puts the caret in its on half, so it is visible right after a move or
    /// an edit.
    /// </summary>
    private void RestartBlink() => blinkStart = IsAttached ? Engine.Time.UnscaledTime : 0;

    /// <summary>
    /// Rebuilds a dirty label first, because an edit asks for cells in the same call that changed
    /// the text, and the old cells would no longer match it.
    /// </summary>
    private IReadOnlyList<Rect> Cells()
    {
        if (textComponent is null)
        {
            return [];
        }

        if (textComponent.IsVerticesDirty)
        {
            textComponent.Rebuild();
        }

        return textComponent.Layout.ElementCells;
    }

    /// <summary>
    /// Out-of-range elements, including −1, count as no line break, so callers need no check of
    /// their own.
    /// </summary>
    private bool IsLineBreakElement(int element) =>
        textComponent is not null && element >= 0 && element < textComponent.Parsed.Elements.Count && textComponent.Parsed.Elements[element].IsLineBreak;

    /// <summary>Elements are code points, so characters and elements differ only at surrogate pairs.</summary>
    private int ElementIndexOf(int charIndex)
    {
        int element = 0;
        // Skips the second half of each pair. For a letter, a pair and a letter, character index 3
        // gives element 2.
        for (int i = 0; i < charIndex && i < text.Length; i++)
        {
            if (!(char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1])))
            {
                element++;
            }
        }

        return element;
    }

    /// <summary>
    /// The inverse of ElementIndexOf: in that same text element 2 gives index 1 + 2 = 3. A lone
    /// surrogate counts as one character, and elements past the end give the text's length.
    /// </summary>
    private int CharIndexOfElement(int element)
    {
        int index = 0;
        for (int e = 0; e < element && index < text.Length; e++)
        {
            index += index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;
        }

        return Math.Min(index, text.Length);
    }

    /// <summary>
    /// Height of the caret in an empty text; without a font it falls back to the font size.
    /// </summary>
    private float LineHeight()
    {
        var font = textComponent?.ActiveFont;
        return font is null ? textComponent?.FontSize ?? 0f : (font.LineMetrics.Ascent + font.LineMetrics.Descent) * textComponent!.FontSize;
    }

    private float LineAdvance()
    {
        var font = textComponent?.ActiveFont;
        return font is null ? LineHeight() : font.LineMetrics.LineHeight * textComponent!.FontSize * textComponent.LineSpacing;
    }

    /// <summary>
    /// Column 0, 1 or 2 of the alignment gives the left edge, centre or right edge of the rect.
    /// Needs a text component.
    /// </summary>
    private float LineStartX()
    {
        var rect = textComponent!.RectTransform.Rect;
        int column = (int)textComponent.Alignment % 3;
        return rect.X + rect.Width * column * 0.5f;
    }

    /// <summary>Places the caret and the selection blocks, and scrolls a single line so the caret stays in view.</summary>
    private void UpdateCaretVisuals()
    {
        // An inactive field returns here before anything is hidden, which is why OnDisable also
        // calls HideCaret itself.
        if (!IsAttached || textComponent is null || !IsActive())
        {
            return;
        }

        if (!IsFocused)
        {
            HideCaret();
            return;
        }

        // Must come before EnsureCaretLayer, which copies the label's position; the other way
        // round, the caret would be drawn where the text was before the scroll.
        KeepCaretInView();
        EnsureCaretLayer();
        var caretRect = CaretRectLocal();
        // On for the first half of each cycle: at a rate of 0.85 a cycle lasts about 1.18 seconds
        // and the caret shows for the first 0.59.
        bool blinkOn = CaretBlinkRate <= 0f || (Engine.Time.UnscaledTime - blinkStart) % (1.0 / CaretBlinkRate) < 0.5 / CaretBlinkRate;
        caret!.Enabled = caretRect is not null && blinkOn && !HasTextSelection;
        caret.Color = CaretColor;
        if (caretRect is { } r)
        {
            Place(caret.RectTransform, r);
        }

        UpdateSelectionBlocks();
    }

    private void UpdateSelectionBlocks()
    {
        int used = 0;
        if (HasTextSelection)
        {
            var cells = Cells();
            int from = ElementIndexOf(Math.Min(caretPosition, anchorPosition));
            int to = ElementIndexOf(Math.Max(caretPosition, anchorPosition));
            int i = from;
            while (i < to && i < cells.Count)
            {
                // One block per line the selection covers.
                var first = cells[i];
                var last = first;
                while (i + 1 < to && i + 1 < cells.Count && cells[i + 1].Y == first.Y)
                {
                    i++;
                    last = cells[i];
                }

                i++;
                var block = Block(used++);
                block.Enabled = true;
                block.Color = SelectionColor;
                // The minimum width keeps a line visible in the selection when its selected cells
                // have little or no width.
                Place(block.RectTransform, new Rect(first.X, first.Y, MathF.Max(last.XMax - first.X, CaretWidth), first.Height));
            }
        }

        // Blocks left over from a larger selection would otherwise stay on screen.
        for (int b = used; b < selectionBlocks.Count; b++)
        {
            selectionBlocks[b].Enabled = false;
        }
    }

    private Image Block(int index)
    {
        while (selectionBlocks.Count <= index)
        {
            var block = UiObjects.Create<Image>("Selection", caretLayer);
            block.RaycastTarget = false;
            // Blocks go to the front of the sibling order so that the caret bar is drawn over
            // them.
            block.RectTransform.SetAsFirstSibling();
            selectionBlocks.Add(block);
        }

        return selectionBlocks[index];
    }

    private void HideCaret()
    {
        if (caret is not null && !caret.IsDestroyed)
        {
            caret.Enabled = false;
        }

        foreach (var block in selectionBlocks)
        {
            if (!block.IsDestroyed)
            {
                block.Enabled = false;
            }
        }
    }

    /// <summary>
    /// The caret and selection live in a layer just behind the text (its previous sibling), placed exactly over the
    /// text's rect so that the layer's space is the text's own.
    /// </summary>
    private void EnsureCaretLayer()
    {
        var label = textComponent!.RectTransform;
        // The layer copies the label's anchors and position, which mean the same thing only under
        // the same parent, so a label moved elsewhere gets a new layer.
        if (caretLayer is null || caretLayer.IsDestroyed || !ReferenceEquals(caretLayer.SceneObject.Parent, label.SceneObject.Parent))
        {
            caretLayer = UiObjects.Create("Caret", label.Parent);
            caret = UiObjects.Create<Image>("Caret Bar", caretLayer);
            caret.RaycastTarget = false;
            selectionBlocks.Clear();
        }

        if (caretLayer.SiblingIndex > label.SiblingIndex)
        {
            caretLayer.SiblingIndex = label.SiblingIndex;
        }

        caretLayer.AnchorMin = label.AnchorMin;
        caretLayer.AnchorMax = label.AnchorMax;
        caretLayer.Pivot = label.Pivot;
        caretLayer.SizeDelta = label.SizeDelta;
        caretLayer.LocalPosition = label.LocalPosition;
    }

    /// <summary>Sizes a child of the caret layer to a rect of the layer's (the text's) local space.</summary>
    private static void Place(RectTransform rect, Rect local)
    {
        // With both anchors on one point SizeDelta is the size itself, and the zero pivot makes
        // LocalPosition the lower left corner.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = local.Size;
        rect.LocalPosition = new Vector3(local.Min, 0f);
    }

    private void KeepCaretInView()
    {
        // Lines of a multi-line field wrap, so only a single line is scrolled sideways.
        if (MultiLine || textComponent?.RectTransform.ParentRect is not { } area)
        {
            return;
        }

        var label = textComponent.RectTransform;
        var caretRect = CaretRectLocal();
        if (caretRect is null)
        {
            return;
        }

        // The caret's x in the text area's space, against the area's visible width.
        float shift = label.LocalPosition.X - area.Rect.Center.X;
        float caretX = caretRect.Value.Center.X + label.LocalPosition.X;
        float left = area.Rect.X, right = area.Rect.XMax;
        // For an area from 0 to 200, a caret at 230 moves the label by −30. If the label is
        // already 30 left of centre and the caret ends the text at 180, it moves back by the
        // smaller of 30 and 20.
        float move = 0f;
        if (caretX > right)
        {
            move = right - caretX;
        }
        else if (caretX < left)
        {
            move = left - caretX;
        }
        else if (shift < 0f && caretPosition == text.Length)
        {
            // Text shortened from the end: take back the scroll it no longer needs.
            move = MathF.Min(-shift, right - caretX);
        }

        if (move != 0f)
        {
            label.LocalPosition += new Vector3(move, 0f, 0f);
        }
    }
}
