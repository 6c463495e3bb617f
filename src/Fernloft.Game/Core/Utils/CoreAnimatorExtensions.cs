using Fernloft.Engine.Animation;

namespace Fernloft.Game.Core;

/// <summary>Looks up the parameters of an animator's state machine by exact name.</summary>
public static class CoreAnimatorExtensions
{
    /// <summary>Whether the machine has a parameter of exactly this name, case included.</summary>
    public static bool HasParamater(this Animator inAnim, string inParamName)
    {
        var machine = inAnim.Machine;
        if (machine is null)
        {
            return false;
        }
        var parameters = machine.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == inParamName)
            {
                return true;
            }
        }
        return false;
    }
}
