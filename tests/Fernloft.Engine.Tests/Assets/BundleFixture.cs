/*
 * Builds the sample content that the bundle tests share: a type registry, a quad mesh, an entity
 * tree and a writer filled with six named assets and, if wanted, a scene. Writer calls Quad and
 * Template and wires their results together, so one mesh is referenced from several entities. Save
 * then writes the bundle into the host's data folder and returns the path to open. Tests assert
 * many of these exact values, so a change here must be matched there.
 */
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>A small bundle with each kind of content, written to a file of its own.</summary>
internal static class BundleFixture
{
    /// <summary>
    /// Each call gives a new registry, so a test can register more types on one without changing
    /// what another knows.
    /// </summary>
    public static TypeRegistry Types()
    {
        var types = new TypeRegistry();
        types.Register<Probe>("Tests.Probe");
        return types;
    }

    public static Mesh Quad()
    {
        var mesh = new Mesh("quad")
        {
            Positions = new[] { Vector3.Zero, Vector3.UnitY, new Vector3(1, 1, 0), Vector3.UnitX },
            Colors = new[] { Color.Red, Color.Green, Color.Blue, Color.White },
            Uvs = new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX },
        };
        // Six indices make two triangles over the four vertices. The second call puts one triangle
        // into submesh 1, so the mesh has two submeshes.
        mesh.SetIndices(new[] { 0, 1, 2, 0, 2, 3 });
        mesh.SetIndices(new[] { 2, 1, 0 }, 1);
        return mesh;
    }

    /// <summary>Root with a probe, a child holding a probe and an inactive grandchild.</summary>
    public static Entity Template(Mesh mesh, Material material, Entity? other = null)
    {
        var root = Entity.CreateTemplate("Runner");
        root.Tag = "Player";
        root.Layer = 3;
        // Position and rotation are set away from their defaults so that a round trip can show
        // them coming back as zero and identity, while the scale of 2 is kept.
        root.Transform.SetRawLocal(new Vector3(5, 6, 7), Quaternion.CreateFromYawPitchRoll(1, 0, 0), new Vector3(2, 2, 2));
        var child = Entity.Create("Body", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var grandchild = Entity.Create("Ears", child.Transform);
        grandchild.SetActive(false);
        var top = root.AddComponent<Probe>();
        var inner = child.AddComponent<Probe>();
        inner.Enabled = false;
        top.Count = -42;
        top.Big = long.MinValue;
        top.Small = 65535;
        top.Precise = Math.PI;
        top.Speed = 1.5f;
        top.Flag = true;
        top.Label = "héllo";
        top.Offset = new Vector3(1, 2, 3);
        top.Turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0.25f, 0);
        top.Tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        top.Mode = ProbeMode.Jump;
        top.Numbers = new[] { 3, 1, 2 };
        top.Words = new List<string> { "a", "", "c" };
        top.Blob = new byte[] { 9, 8, 7 };
        top.Route = new Waypoint { Label = "arch", Points = { new Vector2(1, 2), new Vector2(3, 4) }, Mode = ProbeMode.Run };
        top.Range = new Span2 { Min = -1, Max = 1 };
        top.Ranges = new[] { new Span2 { Min = 2, Max = 3 } };
        top.Maybe = 2.5f;
        // From here on the fields hold references: into the tree, to assets and to another
        // template. top and inner point at each other and top lists itself in Friends, so reading
        // has to restore cycles.
        top.Target = grandchild.Transform;
        top.Partner = inner;
        top.SharedMesh = mesh;
        top.SharedMaterial = material;
        top.OtherTemplate = other;
        top.OnOtherTemplate = other?.GetComponent<Probe>();
        top.Friends = new List<Probe> { inner, top };
        // After a round trip Transient is expected to be 0 and Secret still 1234, so the pair
        // shows which of the two is saved.
        top.Transient = 99;
        top.Secret = 1234;
        inner.Partner = top;
        inner.SharedMesh = mesh;
        return root;
    }

    public static BundleWriter Writer(TypeRegistry types, Entity? sceneRoot = null)
    {
        var texture = new Texture2D(2, 1, "tex") { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Point };
        // Two pixels of four bytes each make the eight bytes.
        texture.SetPixels(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        var material = new Material("Fernloft/Toon", "mat") { RenderQueue = 2600 };
        material.MainTexture = texture;
        material.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        material.SetFloat("_Glow", 0.75f);
        material.Color = Color.Red;
        material.EnableKeyword("RIM");
        var mesh = Quad();
        var coin = Entity.CreateTemplate("Coin");
        coin.AddComponent<Probe>().SharedMesh = mesh;
        // The order of the Add calls is the order tests expect from AllAssetNames. The runner goes
        // first although it refers to entries added after it.
        var writer = new BundleWriter(types)
            .Add("runner", Template(mesh, material, coin))
            .Add("quad", mesh)
            .Add("mat", material)
            .Add("tex", texture)
            .Add("coin", coin)
            .Add("notes", new TextAsset("line one\nline two", "notes"));
        if (sceneRoot is not null)
        {
            writer.AddScene("Meadow", sceneRoot);
        }
        return writer;
    }

    public static string Save(HeadlessHost host, BundleWriter writer, string name = "test.bundle")
    {
        var path = Path.Combine(host.DataFolder, name);
        writer.Save(path);
        return path;
    }
}
