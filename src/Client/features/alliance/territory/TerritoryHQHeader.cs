using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The head of the left column: what the column is about, a status line, and the headquarters' health when there is one.</summary>
public sealed class TerritoryHQHeader : Component
{
    public Label? headerText { get; internal set; }

    public Label? statusText { get; internal set; }

    public SceneObject? healthPanel { get; internal set; }

    public Slider? healthSlider { get; internal set; }

    public Label? healthText { get; internal set; }

    /// <summary>Health as a whole percentage, halves to even; a node without maximum health shows 0.</summary>
    public static string HealthPercent(int health, int maxHealth)
    {
        // A node without maximum health would divide by zero into "NaN%".
        if (maxHealth <= 0)
        {
            return "0%";
        }

        float percent = health / (float)maxHealth * 100f;
        return ((int)MathF.Round(percent, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    public void SetHeader(string text)
    {
        if (headerText != null)
        {
            headerText.Text = text;
        }
    }

    /// <summary>The status line alone, without health.</summary>
    public void Init(string status)
    {
        SetStatus(status);
        healthPanel?.SetActive(false);
    }

    /// <summary>The status line and the node's health.</summary>
    public void Init(string status, TerritoryNode hqNode)
    {
        if (healthSlider != null)
        {
            healthSlider.MaxValue = Math.Max(hqNode.MaxHealth, 0);
            healthSlider.Value = hqNode.Health;
        }

        if (healthText != null)
        {
            healthText.Text = HealthPercent(hqNode.Health, hqNode.MaxHealth);
        }

        healthPanel?.SetActive(true);
        SetStatus(status);
    }

    private void SetStatus(string status)
    {
        if (statusText != null)
        {
            statusText.Text = status;
        }
    }
}
