namespace Fernloft.Content.Build;

/// <summary>One built bundle: its manifest row id, its hash (the row's Timestamp) and its bytes.</summary>
public sealed record BuiltBundle(string RowId, string Hash, byte[] Bytes)
{
    public string FileName => BundleNames.HashedFileName(RowId, Hash);
}
