namespace Fernloft.Engine.Assets;

/// <summary>An asset that a bundle refers to but another bundle, lending under <paramref name="Bundle"/>, carries.</summary>
internal readonly record struct BorrowedAsset(string Bundle, string Name);
