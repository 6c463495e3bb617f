namespace Fernloft.Game.Tests.Track;

/// <summary>Tests that sample the whole process's memory, so they run after the others, with nothing beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
