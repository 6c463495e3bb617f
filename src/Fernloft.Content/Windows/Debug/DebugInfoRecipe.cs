/*
 * Stacks labelled read-outs down a strip in the top left corner, one node per controller type.
 * Make keeps a running y that Line takes by reference and moves down, so the order of the calls is
 * the order on screen. The swipe block comes last and starts at whatever y the lines leave.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Debug;

/// <summary>The developer read-out strip: frame rate, speed, pools, the generator's lists and the player's state, one line each.</summary>
public static class DebugInfoRecipe
{
    public static UiImage Make(InterfaceKit kit, Transform parent)
    {
        var strip = kit.Inset(parent, new Vector2(250, 372), "Developer info");
        strip.RaycastTarget = false;
        strip.At(KitPlace.TopLeft, new Vector2(8, -8), new Vector2(250, 372));
        var y = -10f;
        Line<UI_FPSController>(kit, strip.Transform, "FPS", ref y);
        Line<UI_SpeedController>(kit, strip.Transform, "Speed", ref y);
        Line<UI_TotalPoolsController>(kit, strip.Transform, "Pools", ref y);
        Line<UI_TotalPoolObjectsController>(kit, strip.Transform, "Pooled", ref y);
        Line<UI_LevelGenerator_ListNameController>(kit, strip.Transform, "List", ref y);
        Line<UI_LevelGenerator_SpawnListNameController>(kit, strip.Transform, "Spawns", ref y);
        Line<UI_PlayerJumpController>(kit, strip.Transform, "Jumping", ref y);
        Line<UI_PlayerOnGroundController>(kit, strip.Transform, "On ground", ref y);
        Line<UI_PlayerSlidingController>(kit, strip.Transform, "Sliding", ref y);
        var swipe = InterfaceKit.Node(strip.Transform, "Swipe");
        // Nine lines of 31 bring y from -10 to -289, where this block starts; one more line above
        // would push it down by 31.
        swipe.At(KitPlace.Top, new Vector2(0, y), new Vector2(230, 90));
        var lines = InterfaceKit.Label(swipe.Transform, "DPI", kit.Small, UiAlignment.UpperLeft, "Text");
        lines.Fill();
        swipe.Entity.AddComponent<UI_Debug_SwipeInfo>();
        return strip;
    }

    /// <summary>
    /// T picks the read-out, and the UI_BaseController constraint is what lets the title be set
    /// through infoTitle.
    /// </summary>
    private static void Line<T>(InterfaceKit kit, Transform parent, string title, ref float y) where T : UI_BaseController, new()
    {
        var node = InterfaceKit.Node(parent, title);
        node.At(KitPlace.Top, new Vector2(0, y), new Vector2(230, 30));
        var label = InterfaceKit.Label(node.Transform, title, kit.Small, UiAlignment.MiddleLeft, "Text");
        label.Fill();
        label.Wrap = false;
        node.Entity.AddComponent<T>().infoTitle = title;
        // A line is 30 high, so a step of 31 leaves a gap of 1 before the next.
        y -= 31f;
    }
}
