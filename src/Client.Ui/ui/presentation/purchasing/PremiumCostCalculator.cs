namespace Zorvikar.Client.Ui.Presentation.Purchasing;

/// <summary>The premium cost of a purchase, worked out only when the warning asks for it.</summary>
public delegate long PremiumCostCalculator();
