namespace Fernloft.Engine.Assets;

/// <summary>Where one asset or scene lies in a bundle's payload, and what kind it is.</summary>
internal readonly record struct BundleEntry(string Name, string TypeName, int Offset, int Length);
