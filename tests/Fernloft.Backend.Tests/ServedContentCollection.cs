namespace Fernloft.Backend.Tests;

/// <summary>The test classes that share one build of the served content.</summary>
[CollectionDefinition(Name)]
public sealed class ServedContentCollection : ICollectionFixture<ServedContent>
{
    public const string Name = "Served content";
}
