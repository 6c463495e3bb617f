using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Marks the shadow-casting light that the global character light turns.</summary>
public sealed class Actor_Global_ShadowLight : Behaviour
{
    public static Actor_Global_ShadowLight? instance { get; private set; }

    protected override void OnEnabled() => instance = this;

    protected override void OnDisabled()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
