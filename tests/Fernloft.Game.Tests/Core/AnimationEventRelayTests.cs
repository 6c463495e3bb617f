/*
 * Follows an animation event from clip to bus: a ClipPlayer reaches the event time, calls
 * AnimationEventSender.SendEvent by name with the event's asset, and the sender posts an
 * AnimationEventMessage under the id held in that asset. The second test takes such an asset
 * through a saved bundle and back, then shows that a null asset posts nothing. Both start a main
 * core first, because the bus needs its message manager.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;

namespace Fernloft.Game.Tests.Core;

public class AnimationEventRelayTests
{
    [Fact]
    public void A_clip_event_with_an_event_asset_reaches_bus_listeners_with_its_values()
    {
        using var host = Boot.MainCore();
        var heard = new List<AnimationEventMessage>();
        CoreMessageManager.AddListener<AnimationEventMessage>("OnAnim_Startled", heard.Add);

        var pet = new Entity("Pet");
        // Kept inactive while it is put together, so the player first becomes active with its
        // DefaultClip already set.
        pet.SetActive(false);
        pet.AddComponent<AnimationEventSender>();
        var data = new AnimationEventData("OnAnim_Startled", 1.5f, 3, "jump", pet);
        var clip = new AnimationClip("Startle");
        clip.AddCurve("", AnimatedProperty.PositionY, Curve.Linear(0, 0, 1, 1));
        clip.AddEvent(new ClipEvent(0.5f, nameof(AnimationEventSender.SendEvent)) { ObjectArgument = data });
        var player = pet.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        pet.SetActive(true);
        player.Play();
        host.Run(60);

        // Exactly one message is allowed over the 60 frames, so an event fired twice fails here
        // too.
        var message = Assert.Single(heard);
        Assert.Equal((1.5f, 3, "jump"), (message.FloatData, message.IntData, message.StringData));
        Assert.Same(pet, message.ObjectData);
        Assert.Equal("OnAnim_Startled", message.EventId);
    }

    [Fact]
    public void Event_assets_survive_a_bundle_and_no_asset_sends_nothing()
    {
        using var host = Boot.MainCore();
        TypeRegistry.Shared.RegisterAssembly(typeof(AnimationEventData).Assembly);
        var path = Path.Combine(host.DataFolder, "events.bundle");
        new BundleWriter().Add("OnAnim_CameraSplat", new AnimationEventData("OnAnim_CameraSplat", 2f, 7, "splat")).Save(path);
        var loaded = Bundle.Open(path)!.LoadAsset<AnimationEventData>("OnAnim_CameraSplat")!;
        Assert.Equal(("OnAnim_CameraSplat", 2f, 7, "splat"), (loaded.AnimationEventID, loaded.FloatData, loaded.IntData, loaded.StringData));

        var heard = 0;
        CoreMessageManager.AddListener("OnAnim_CameraSplat", m => heard++);
        new Entity("Sender").AddComponent<AnimationEventSender>().SendEvent(null);
        Assert.Equal(0, heard);
    }
}
