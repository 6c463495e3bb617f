namespace Fernloft.Engine.Tests.Core;

/// <summary>A behaviour whose creation hook clones another template, as spawners do.</summary>
public sealed class ClonesOnCreate : Behaviour
{
    public Entity? Template;

    [NotSaved]
    public Entity? Made;

    protected internal override void OnCreated()
    {
        if (Template.Exists())
        {
            Made = Entity.Clone(Template);
        }
    }
}
