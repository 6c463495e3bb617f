namespace Fernloft.Desktop.Services;

/// <summary>A product the sandbox store sells: its id, its name as the store shows it and its pretend price.</summary>
internal readonly record struct SandboxProduct(string Id, string Title, decimal Price)
{
    public string PriceText => "$" + Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
