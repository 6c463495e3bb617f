/*
 * Publishes the enabled instance through a static slot, so other code can reach this light without
 * a reference; the last one enabled wins.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Marks the shadow-casting light that the global character light turns.</summary>
public sealed class Actor_Global_ShadowLight : Behaviour
{
    private static readonly RuntimeSlot<Actor_Global_ShadowLight?> instanceSlot = new();
    public static Actor_Global_ShadowLight? instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    protected override void OnEnabled() => instance = this;

    protected override void OnDisabled()
    {
        // An instance that a newer one has replaced must not clear the newer one's claim when it
        // switches off.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
