namespace Fernloft.Game.Services;

/// <summary>
/// The platform's in-app store. Starting it with the game's products answers the listener later, on the
/// main thread, with success or failure, or not at all.
/// </summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products);
}
