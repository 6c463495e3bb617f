/*
 * Writes assets to a bundle, opens it again and compares what comes back: entity trees, meshes,
 * textures, materials, text, data assets and engine components. Most tests save through
 * BundleFixture and load from the same registry that wrote the file. One test instead reads with a
 * different type under the same stored name, to bring in numbers the declared field cannot hold.
 * Another stays on the writing side and checks that unsupported content is refused there. The
 * nested types are small data shapes that serve single tests.
 */
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

public class BundleRoundTripTests
{
    [Fact]
    public void A_template_comes_back_inert_with_its_tree_fields_and_references()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var bundle = Bundle.Open(BundleFixture.Save(host, BundleFixture.Writer(types)), types)!;
        // Read after the fixture is built and before the load, so an unchanged count shows that
        // loading a template awakens none of its probes.
        var awakened = Probe.Awakened;

        var root = bundle.LoadAsset<Entity>("runner")!;

        Assert.True(root.IsTemplate);
        Assert.Equal(awakened, Probe.Awakened);
        Assert.Equal(("Runner", "Player", 3), (root.Name, root.Tag, root.Layer));
        // The root was written at (5, 6, 7) with a yaw of 1, yet comes back at zero and identity.
        // Its scale is kept, and the child keeps its own position of (0, 1, 0).
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, root.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 2), root.Transform.LocalScale);
        var body = root.Transform.GetChild(0);
        var ears = body.GetChild(0);
        Assert.Equal(("Body", new Vector3(0, 1, 0)), (body.Entity.Name, body.LocalPosition));
        Assert.False(ears.Entity.ActiveSelf);

        var top = root.GetComponent<Probe>()!;
        var inner = body.Entity.GetComponent<Probe>()!;
        Assert.True(top.Enabled);
        Assert.False(inner.Enabled);
        Assert.Equal((-42, long.MinValue, (ushort)65535, Math.PI, 1.5f, true, "héllo"), (top.Count, top.Big, top.Small, top.Precise, top.Speed, top.Flag, top.Label));
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0.25f, 0), new Color(0.1f, 0.2f, 0.3f, 0.4f), ProbeMode.Jump), (top.Offset, top.Turn, top.Tint, top.Mode));
        Assert.Equal(new[] { 3, 1, 2 }, top.Numbers);
        Assert.Equal(new[] { "a", "", "c" }, top.Words);
        Assert.Equal(new byte[] { 9, 8, 7 }, top.Blob);
        Assert.Equal(("arch", ProbeMode.Run), (top.Route!.Label, top.Route.Mode));
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(3, 4) }, top.Route.Points);
        Assert.Equal((-1f, 1f, 2f, 3f), (top.Range.Min, top.Range.Max, top.Ranges[0].Min, top.Ranges[0].Max));
        Assert.Equal(2.5f, top.Maybe);
        // inner never had a value here, so an unset nullable must stay null and not turn into 0.
        Assert.Null(inner.Maybe);
        // Transient was 99 when written and returns as its default, while Secret keeps its value.
        Assert.Equal((1234, 0), (top.Secret, top.Transient));

        // References inside the tree point at the loaded tree, not at the written one.
        Assert.Same(ears, top.Target);
        // The two probes refer to each other, so a reference must resolve even when its target has
        // not been filled in yet.
        Assert.Same(inner, top.Partner);
        Assert.Same(top, inner.Partner);
        Assert.Equal(new[] { inner, top }, top.Friends);

        // Assets of the same bundle are loaded once and shared.
        var mesh = bundle.LoadAsset<Mesh>("quad");
        Assert.Same(mesh, top.SharedMesh);
        Assert.Same(mesh, inner.SharedMesh);
        Assert.Same(bundle.LoadAsset<Material>("mat"), top.SharedMaterial);
        // The coin was first reached through the runner's fields. Asking for it by name must give
        // that same instance, or references and direct loads would drift apart.
        var coin = bundle.LoadAsset<Entity>("coin")!;
        Assert.Same(coin, top.OtherTemplate);
        Assert.Same(coin.GetComponent<Probe>(), top.OnOtherTemplate);
        Assert.Same(mesh, coin.GetComponent<Probe>()!.SharedMesh);
        Assert.Same(root, bundle.LoadAsset<Entity>("runner"));
    }

    [Fact]
    public void A_copy_of_a_loaded_template_is_live_at_the_origin()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var bundle = Bundle.Open(BundleFixture.Save(host, BundleFixture.Writer(types)), types)!;
        var template = bundle.LoadAsset<Entity>("runner")!;

        // The template is cloned without changes to it; the copy must lose the template state by
        // itself.
        var copy = Entity.Clone(template);

        Assert.False(copy.IsTemplate);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        // The template's Target is its own grandchild. In the copy it must be the copy's
        // grandchild, not the one left in the template.
        Assert.Same(copy.Transform.GetChild(0).GetChild(0), copy.GetComponent<Probe>()!.Target);
    }

    [Fact]
    public void Meshes_textures_materials_and_text_keep_their_contents()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var bundle = Bundle.Open(BundleFixture.Save(host, BundleFixture.Writer(types)), types)!;

        var mesh = bundle.LoadAsset<Mesh>("quad")!;
        var written = BundleFixture.Quad();
        Assert.Equal(("quad", 2), (mesh.Name, mesh.SubMeshCount));
        Assert.Equal(written.Positions, mesh.Positions);
        Assert.Equal(written.Colors, mesh.Colors);
        Assert.Equal(written.Uvs, mesh.Uvs);
        // The quad never sets normals, so an absent array has to return as null, not as an empty
        // one.
        Assert.Null(mesh.Normals);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.GetIndices(0));
        Assert.Equal(new[] { 2, 1, 0 }, mesh.GetIndices(1));

        var texture = bundle.LoadAsset<Texture2D>("tex")!;
        Assert.Equal((2, 1, TextureWrap.Repeat, TextureFilter.Point), (texture.Width, texture.Height, texture.Wrap, texture.Filter));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, texture.Pixels);

        var material = bundle.LoadAsset<Material>("mat")!;
        Assert.Equal(("Fernloft/Toon", 2600, 0.75f, Color.Red), (material.Shader, material.RenderQueue, material.GetFloat("_Glow"), material.Color));
        // The material's texture and the one loaded by name are one object, whichever of them is
        // asked for first.
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector2(0.25f, 0.5f), material.GetTextureOffset("_MainTex"));
        Assert.True(material.IsKeywordEnabled("RIM"));

        Assert.Equal("line one\nline two", bundle.LoadAsset<TextAsset>("notes")!.Text);
        // Names are listed in the order in which they were added.
        Assert.Equal(new[] { "runner", "quad", "mat", "tex", "coin", "notes" }, bundle.AllAssetNames);
    }

    [Fact]
    public void A_wrong_type_or_a_missing_name_gives_nothing()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var bundle = Bundle.Open(BundleFixture.Save(host, BundleFixture.Writer(types)), types)!;

        // The name exists in the first two cases, but the stored kind does not match the requested
        // type. The last line shows that a base type is accepted.
        Assert.Null(bundle.LoadAsset<Texture2D>("quad"));
        Assert.Null(bundle.LoadAsset<Mesh>("runner"));
        Assert.Null(bundle.LoadAsset<Mesh>("nothing"));
        Assert.NotNull(bundle.LoadAsset<Asset>("quad"));
    }

    [Serializable]
    public sealed class Settings
    {
        /// <summary>
        /// The test writes 5, so a field that was skipped would show up as this default of 3.
        /// </summary>
        public int Lanes = 3;
    }

    /// <summary>
    /// The attribute supplies the stored name, which lets RegisterAssembly pick up the class
    /// without a Register call.
    /// </summary>
    [RegisteredType("Tests.Tuning")]
    public sealed class Tuning : Asset
    {
        public float Gravity;
        public Settings Lanes = new();
        public Texture2D? Icon;
    }

    [Fact]
    public void A_data_asset_round_trips_through_its_saved_fields()
    {
        using var host = new HeadlessHost();
        var types = new TypeRegistry();
        types.RegisterAssembly(typeof(Tuning).Assembly);
        var icon = new Texture2D(1, 1, "icon");
        // The nested initializer changes the Settings object that Tuning created for itself; it
        // does not assign a new one.
        var tuning = new Tuning { Gravity = -30, Lanes = { Lanes = 5 }, Icon = icon };
        var path = BundleFixture.Save(host, new BundleWriter(types).Add("tuning", tuning).Add("icon", icon));

        var loaded = Bundle.Open(path, types)!.LoadAsset<Tuning>("tuning")!;

        // The written asset was never given a name, so "tuning" is the name of the entry it was
        // added under.
        Assert.Equal(("tuning", -30f, 5, "icon"), (loaded.Name, loaded.Gravity, loaded.Lanes.Lanes, loaded.Icon!.Name));
    }

    /// <summary>
    /// The underlying type is byte, so values from 0 to 255 fit.
    /// </summary>
    public enum Shade : byte
    {
        Dark = 0,
        /// <summary>
        /// Values above 127 show whether the byte is read as unsigned: taken as signed, 200 would
        /// become -56 and 255 would become -1.
        /// </summary>
        Light = 200,
        Bright = 255,
    }

    /// <summary>
    /// Has enums and nullable numbers both as single fields or array elements and inside lists,
    /// since a list element needs its declared type as much as a field does.
    /// </summary>
    public sealed class Swatch : Asset
    {
        public Shade One;
        public List<Shade> Shades = new();
        public List<int?> Maybe = new();
        public int?[] Gaps = Array.Empty<int?>();
        public List<int> Counts = new();
        public ProbeMode Mode;
    }

    // The same stored name with wider fields, to store values the narrow one cannot hold.
    public sealed class WideSwatch : Asset
    {
        /// <summary>
        /// The field names match those in Swatch, so the stored values are offered to its byte enum
        /// fields on reading.
        /// </summary>
        public int One;
        public List<int> Shades = new();
    }

    [Fact]
    public void Whole_numbers_enums_and_empty_places_read_back_as_their_declared_types()
    {
        using var host = new HeadlessHost();
        var types = new TypeRegistry();
        types.Register<Swatch>("Tests.Swatch");
        // The numbers sit on both sides of -17/-16 and 239/240 and reach the int limits, and nulls
        // stand between values. Each must return unchanged and in its place.
        var swatch = new Swatch
        {
            One = Shade.Light,
            Shades = { Shade.Bright, Shade.Dark, Shade.Light },
            Maybe = { null, 7, -16 },
            Gaps = new int?[] { 239, null, 240, int.MinValue },
            Counts = { -17, -16, 0, 239, 240, int.MaxValue },
            Mode = ProbeMode.Jump,
        };
        var loaded = Bundle.Open(BundleFixture.Save(host, new BundleWriter(types).Add("swatch", swatch)), types)!.LoadAsset<Swatch>("swatch")!;

        Assert.Equal((Shade.Light, ProbeMode.Jump), (loaded.One, loaded.Mode));
        Assert.Equal(swatch.Shades, loaded.Shades);
        Assert.Equal(swatch.Maybe, loaded.Maybe);
        Assert.Equal(swatch.Gaps, loaded.Gaps);
        Assert.Equal(swatch.Counts, loaded.Counts);
    }

    /// <summary>
    /// A byte enum holds 0 to 255, so -1 and 256 fall just outside it. The first two rows put the
    /// bad number in the single field, the last two in the second list element. The load must give
    /// null instead of wrapping, as a plain cast would turn 256 into 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(256, 0)]
    [InlineData(0, -16)]
    [InlineData(0, 300)]
    public void A_stored_number_outside_an_enums_range_fails_the_read(int one, int listed)
    {
        using var host = new HeadlessHost();
        var writing = new TypeRegistry();
        // Writer and reader use one stored name for two different classes, which is how the wide
        // values get into the file.
        writing.Register<WideSwatch>("Tests.Swatch");
        var reading = new TypeRegistry();
        reading.Register<Swatch>("Tests.Swatch");
        var path = BundleFixture.Save(host, new BundleWriter(writing).Add("swatch", new WideSwatch { One = one, Shades = { 1, listed } }));

        Assert.Null(Bundle.Open(path, reading)!.LoadAsset<Swatch>("swatch"));
    }

    public sealed class Holder : Behaviour
    {
        /// <summary>
        /// A dictionary is a field type the writer does not support, even when empty.
        /// </summary>
        public Dictionary<string, int> Table = new();
    }

    [Fact]
    public void Writing_fails_on_what_could_not_be_read_back()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        // Holder is registered so that its failure can only come from the field. Intruder is left
        // out on purpose and fails for its type.
        types.Register<Holder>("Tests.Holder");
        var unregistered = Entity.CreateTemplate("x");
        unregistered.AddComponent<Intruder>();
        var dictionary = Entity.CreateTemplate("y");
        dictionary.AddComponent<Holder>();
        var outside = Entity.CreateTemplate("z");
        // This mesh is referenced but never added to the writer, so the bundle would hold a
        // reference to nothing.
        outside.AddComponent<Probe>().SharedMesh = new Mesh("elsewhere");

        Assert.Throws<InvalidOperationException>(() => new BundleWriter(types).Add("x", unregistered).ToArray());
        var e = Assert.Throws<NotSupportedException>(() => new BundleWriter(types).Add("y", dictionary).ToArray());
        // The message has to name the class and field, so that whoever builds a bundle can find
        // the cause.
        Assert.Contains("Holder.Table", e.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => new BundleWriter(types).Add("z", outside).ToArray());
        // A repeated name is refused by Add itself, so ToArray is not needed here as it is for the
        // other three.
        Assert.Throws<ArgumentException>(() => new BundleWriter(types).Add("q", new Mesh()).Add("q", new Mesh()));
    }

    [Fact]
    public void Engine_components_travel_in_bundles_under_their_registered_names()
    {
        using var host = new HeadlessHost();
        var material = new Material("Fernloft/Particle", "spark");
        var fx = Entity.CreateTemplate("Sparks");
        var system = fx.AddComponent<Fernloft.Engine.Particles.ParticleSystem>();
        system.Material = material;
        system.Bursts = new[] { new Fernloft.Engine.Particles.ParticleBurst(0.25f, 12) };
        system.StartSize = new Fernloft.Engine.Particles.FloatRange(0.5f, 2f);
        system.SimulationSpace = Fernloft.Engine.Particles.SimulationSpace.World;
        fx.AddComponent<Fernloft.Engine.Particles.CameraShake>().UseRealTime = true;
        fx.AddComponent<Fernloft.Engine.UI.UiVerticalLayout>().Padding = new Fernloft.Engine.UI.UiPadding(1, 2, 3, 4);
        // No registry is passed to the writer or to Open, so the engine's own components must be
        // known without registration by the caller. The material is added after the entity that
        // refers to it.
        var path = BundleFixture.Save(host, new BundleWriter().Add("sparks", fx).Add("spark", material));

        var loaded = Bundle.Open(path)!.LoadAsset<Entity>("sparks")!;

        var copy = loaded.GetComponent<Fernloft.Engine.Particles.ParticleSystem>()!;
        // The material is followed through the loaded component, which shows that a reference held
        // by an engine component resolves inside the bundle as well.
        Assert.Equal("spark", copy.Material!.Name);
        Assert.Equal((0.25f, 12), (copy.Bursts[0].Time, copy.Bursts[0].Count));
        Assert.Equal((0.5f, 2f), (copy.StartSize.Min, copy.StartSize.Max));
        Assert.Equal(Fernloft.Engine.Particles.SimulationSpace.World, copy.SimulationSpace);
        Assert.True(loaded.GetComponent<Fernloft.Engine.Particles.CameraShake>()!.UseRealTime);
        Assert.Equal(new Fernloft.Engine.UI.UiPadding(1, 2, 3, 4), loaded.GetComponent<Fernloft.Engine.UI.UiVerticalLayout>()!.Padding);
    }
}
