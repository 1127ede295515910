/*
 * Reads and writes a row's displayed texts through an array of labels assigned from outside, with
 * optional typed values carried beside them. The two stores are independent: SetCellText leaves
 * EntryData as it is.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>One row of a sortable table: a text label per cell, and the row's typed values when it has them.</summary>
public class GUITableEntry : ZorvikContentSubComponent
{
    public Label?[]? textElements { get; set; }

    public IGUITableEntryData? EntryData { get; private set; }

    public void SetEntryData(IGUITableEntryData? data) => EntryData = data;

    public virtual int CellCount() => textElements?.Length ?? 0;

    public virtual bool SetCellText(int index, string? text)
    {
        // IsValidIndex has ruled out a null array by the time Length is read; the upper bound is
        // tested here, so with three labels index 3 is refused.
        if (!IsValidIndex(index) || index >= textElements!.Length || textElements[index] is not { } label)
        {
            return false;
        }

        label.Text = text ?? string.Empty;
        return true;
    }

    public virtual string? GetCellText(int index) =>
        IsValidIndex(index) && index < textElements!.Length ? textElements[index]?.Text : null;

    public virtual bool IsValidIndex(int index)
    {
        if (textElements == null)
        {
            LogUtils.LogError("textElements is null");
            return false;
        }

        return index >= 0;
    }
}
