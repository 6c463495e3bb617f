using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>A marker kept on templates for the authoring tools; the game gives it nothing to do.</summary>
[NothingPlaces("an editor aid that does nothing in the game")]
public sealed class ReApplyShadersHack : Behaviour
{
    public static void ReApplyShaders()
    {
    }
}
