using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A total count, shown only while there is something to count.</summary>
public sealed class TotalItemQuantityComponent : Component
{
    public Label? itemQuantityCount { get; set; }

    public void SetCount(int count)
    {
        SceneObject.SetActive(count > 0);
        if (itemQuantityCount is { IsDestroyed: false })
        {
            itemQuantityCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
