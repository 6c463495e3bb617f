namespace Fernloft.Desktop.Services;

/// <summary>One sandbox purchase: the product bought and the transaction's id.</summary>
internal sealed record SandboxTransaction(string ProductId, string TransactionId);
