/*
 * Moves a tagged camera body through a trigger volume and checks when the linked mesh is hidden.
 * The same path runs with two tags, so only the tag can explain a different result.
 */
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Tests.Pets;

public class TozzleHideTests
{
    [Theory]
    [InlineData("DenCamera_Collider", true)]
    [InlineData("Untagged", false)]
    public void Only_the_den_cameras_collider_hides_the_object_while_it_is_inside(string tag, bool hides)
    {
        using var host = new HeadlessHost();
        var hidden = new Entity("Tozzle_Mesh");
        var volume = new Entity("HideVolume");
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        volume.AddComponent<TozzleHide>().mesh2Hide = hidden;

        var camera = new Entity("DenCamera") { Tag = tag };
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var body = camera.AddComponent<Body>();
        body.UseGravity = false;
        camera.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        // The volume spans -1 to 1 on each axis and the camera box reaches 0.25 from its centre,
        // so at z = -5 they are well apart.
        host.Run(2, 0.02);
        Assert.True(hidden.ActiveSelf);

        body.MovePosition(Vector3.Zero);
        host.Run(3, 0.02);
        Assert.Equal(!hides, hidden.ActiveSelf);
        // Leaving on the far side must show the mesh again.
        body.MovePosition(new Vector3(0f, 0f, 5f));
        host.Run(3, 0.02);
        Assert.True(hidden.ActiveSelf);
    }
}
