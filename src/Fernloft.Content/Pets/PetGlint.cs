using System.Numerics;
using Fernloft.Content.Run.Player;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Pets;

/// <summary>
/// A super-rare pet's glint: a twinkle that sweeps from its tail up over its back to above its head, over
/// and over, trailing gold and white sparks.
/// </summary>
public static class PetGlint
{
    /// <summary>Adds the markers, the twinkle and its mover to a pet's root; heights follow the pet's body.</summary>
    public static PetParticleMover Add(Entity root, float bodyHeight)
    {
        var h = bodyHeight;
        var mover = root.AddComponent<PetParticleMover>();
        mover.startMarker = Marker(root, "Glint_Start", new Vector3(0f, 1.2f * h, -1.3f * h));
        mover.midMarker = Marker(root, "Glint_Mid", new Vector3(0f, 2.7f * h, 0f));
        mover.endMarker = Marker(root, "Glint_End", new Vector3(0f, 2f * h, 1.4f * h));
        mover.speed = 0.9f;

        var material = new Material(ShaderCatalog.Additive, "Glint spark") { MainTexture = PlayerArt.Dot("Glint spark", 3f), Color = Color.White };
        var sparks = PlayerArt.Particles(root.Transform, "Glint", material, mover.startMarker.LocalPosition);
        sparks.PlayOnEnable = true;
        sparks.EmissionRate = 22f;
        sparks.ConeAngle = 90f;
        sparks.StartSpeed = new FloatRange(0.05f, 0.2f);
        sparks.StartLifetime = new FloatRange(0.3f, 0.5f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.StartColor = new Color(1f, 0.92f, 0.5f);
        sparks.StartColorAlt = Color.White;
        sparks.SizeAtDeath = 0.2f;
        mover.particle2Move = sparks.Transform;
        return mover;
    }

    private static Transform Marker(Entity root, string name, Vector3 at)
    {
        var marker = Entity.Create(name, root.Transform);
        marker.Transform.LocalPosition = at;
        return marker.Transform;
    }
}
