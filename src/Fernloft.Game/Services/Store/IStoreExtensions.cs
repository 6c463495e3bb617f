namespace Fernloft.Game.Services;

/// <summary>The store's extra calls beyond buying.</summary>
public interface IStoreExtensions
{
    /// <summary>Delivers again, through the listener, the permanent products bought before; answers whether the store could do it.</summary>
    void RestoreTransactions(Action<bool> answer);
}
