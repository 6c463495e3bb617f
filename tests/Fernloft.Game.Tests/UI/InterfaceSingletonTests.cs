/*
 * Checks that the interface's event system and camera each keep a single instance: a later copy
 * removes itself, the first one outlives a scene load, and destroying it clears the static
 * reference.
 */
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class InterfaceSingletonTests
{
    [Fact]
    public void A_second_event_system_or_interface_camera_removes_itself_and_the_first_stays_across_a_scene_load()
    {
        using var host = new HeadlessHost();
        var events = new Entity("EventSystem").AddComponent<UI_EventSystem>();
        var camera = new Entity("Camera_ZeltaUI").AddComponent<Camera_ZeltaUI>();
        var events2 = new Entity("EventSystem 2").AddComponent<UI_EventSystem>();
        var camera2 = new Entity("Camera_ZeltaUI 2").AddComponent<Camera_ZeltaUI>();
        // The copies are checked after a frame, which gives their removal time to take effect.
        host.Run();
        Assert.False(events2.Exists() || camera2.Exists());
        Assert.Same(events, UI_EventSystem.instance);
        Assert.Same(camera, Camera_ZeltaUI.instance);

        // The new scene brings only an empty root, so both objects found afterwards must have been
        // carried over.
        host.Runtime.Scenes.Register("Next", () => new NextScene());
        host.Runtime.Scenes.Load("Next");
        host.Run(2);
        Assert.True(events.Exists() && camera.Exists());

        EngineObject.Destroy(events.Entity);
        host.Run();
        Assert.Null(UI_EventSystem.instance);
    }

    private sealed class NextScene : ISceneSource
    {
        public IReadOnlyList<Entity> BuildRoots() => new[] { Entity.CreateTemplate("Next_Root") };
    }
}
