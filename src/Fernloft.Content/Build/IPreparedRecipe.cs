namespace Fernloft.Content.Build;

/// <summary>
/// A bundle recipe with heavy work that needs no engine (synthesis, encoding). The build runs every
/// <see cref="Prepare"/> side by side on worker threads before it builds the bundles on its own thread.
/// </summary>
public interface IPreparedRecipe : IBundleRecipe
{
    void Prepare();
}
