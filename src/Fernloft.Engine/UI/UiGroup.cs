using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// Fades, disables and hides from the pointer a whole sub-tree. Nested groups multiply their alphas and
/// combine their flags, unless a group ignores the groups above it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiGroup")]
public sealed class UiGroup : Behaviour
{
    public float Alpha = 1f;

    public bool Interactable = true;

    public bool BlocksRaycasts = true;

    public bool IgnoreParentGroups;

    /// <summary>Whether the groups above an entity let its controls be used.</summary>
    public static bool AllowsInteraction(Entity entity)
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            var g = t.Entity.GetComponent<UiGroup>();
            if (g is not null && g.IsActiveAndEnabled)
            {
                if (!g.Interactable)
                {
                    return false;
                }
                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
