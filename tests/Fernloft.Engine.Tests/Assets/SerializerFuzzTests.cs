/*
 * Feeds damaged animation, audio and interface bundles to the loaders and checks that no exception
 * but BundleFormatException comes out and that no unregistered behaviour is created. Bundles
 * builds a valid file for each kind; the fuzz test cuts or corrupts its payload, seals it again
 * and passes it to Decode, which loads every entry. Two further tests pin down single cases, an
 * unregistered behaviour and a damaged font. Pacer.Created is counted per thread, so a test must
 * load and compare on the same thread.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.Animation;
using Fernloft.Engine.Tests.Audio;
using Fernloft.Engine.Tests.UI;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.Assets;

public class SerializerFuzzTests
{
    /// <summary>Readers know the idle behaviour but never the pacer, which only the writer registered.</summary>
    private static TypeRegistry ReaderTypes()
    {
        var types = new TypeRegistry();
        types.Register<IdleVariation>("Tests.IdleVariation");
        return types;
    }

    /// <summary>One bundle per kind, with what it refers to.</summary>
    private static Dictionary<string, byte[]> Bundles()
    {
        // Starting from the reader's registry keeps the shared names equal on both sides, and
        // leaves the pacer as the one behaviour that readers cannot resolve.
        var writerTypes = ReaderTypes();
        writerTypes.Register<Pacer>("Tests.Pacer");
        var paint = new Material("Fernloft/Toon", "paint");
        var hop = new AnimationClip("Hop", WrapMode.Loop).AddCurve("Body", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 0.5f, 1f), "");
        // The event refers to the paint material, and the machine and overrides below refer to the
        // clips, so damage can also hit the links between entries.
        hop.AddEvent(new ClipEvent(0.25f, "Paint") { ObjectArgument = paint, StringArgument = "s", IntArgument = 4 });
        var walk = new AnimationClip("Walk", WrapMode.Once).AddCurve("", AnimatedProperty.MaterialFloat, Curve.Constant(2f), "_Glow");
        var machine = new StateMachine("Pet").AddTrigger("Go").AddFloat("Pace", 1f);
        var idle = machine.AddState("Idle", new BlendTree1D("Pace").Add(0f, hop).Add(1f, walk));
        var go = machine.AddState("Go", walk);
        go.AddBehaviour<IdleVariation>().Enters = 3;
        // The pacer sits in a machine of its own, so the pet machine in the same bundle can still
        // be loaded by readers that do not know it.
        var stowaway = new StateMachine("Stowaway");
        stowaway.AddState("Only").AddBehaviour<Pacer>().Pace = 2f;
        idle.AddTransition(go).When("Go").AfterExitTime(0.5f).Offset = 0.1f;
        machine.AddAnyStateTransition(idle).When("Pace", ConditionMode.Less, 0.5f);
        var overrides = new ClipOverrides("Swap");
        overrides.Set(hop, walk);
        var main = new AudioMixer("Main");
        var music = main.AddGroup("Music");
        main.ExposeParameter("Music", music, AudioParameterKind.Volume);
        main.AddSnapshot("Quiet").SetVolume(music, -10f);
        var band = new AudioMixer("Band");
        band.AddGroup("Drums").Pitch = 1.5f;
        band.Output = music;
        var texture = new Texture2D(2, 2, "tex");
        var font = UiFont.FromBytes(File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf")), "Regular");
        const int rate = 8000;
        var tone = AudioClip.FromOgg("tone", OggFixture.Encode([OggFixture.Chirp(rate / 20, rate, 0.5f)], rate), 100);
        var beep = AudioClip.FromSamples("beep", OggFixture.Chirp(40, rate, 0.5f), 1, rate, 10);
        BundleWriter Writer() => new(writerTypes);
        return new Dictionary<string, byte[]>
        {
            ["animation"] = Writer().Add("paint", paint).Add("hop", hop).Add("walk", walk).Add("pet", machine).Add("swap", overrides).Add("stowaway", stowaway).ToArray(),
            ["audio"] = Writer().Add("main", main).Add("band", band).Add("tone", tone).Add("beep", beep).ToArray(),
            ["interface"] = Writer().Add("tex", texture).Add("sprite", new UiSprite(texture, new UiRectangle(0, 0, 1, 2), default, 50f, "sprite")).Add("font", font).ToArray(),
        };
    }

    /// <summary>Loads everything and uses what rasterises or decodes lazily; only a format failure may come out.</summary>
    private static void Decode(HeadlessHost host, byte[] file, TypeRegistry types)
    {
        // Unsealing and opening happen outside the try blocks, so a format failure here leaves the
        // method and the caller counts the input as not decoded.
        var bundle = Bundle.FromPayload(BundleFile.Unseal(file), "fuzz-" + Guid.NewGuid().ToString("N"), types, host.Runtime.System<BundleSystem>());
        try
        {
            for (var i = 0; i < bundle.AllAssetNames.Count; i++)
            {
                // Each entry has its own catch, so a damaged one does not keep those after it from
                // being tried.
                try
                {
                    switch (bundle.LoadEntry(i))
                    {
                        case UiFont font:
                            font.TryGetGlyph('g', out _);
                            font.TryGetGlyph('W', out _);
                            font.Kerning('A', 'V');
                            break;
                        case AudioClip clip:
                            // Decoding in the foreground finishes before the bundle is unloaded,
                            // and a failure that is thrown reaches this thread.
                            clip.LoadAudioData(background: false);
                            break;
                    }
                }
                catch (BundleFormatException)
                {
                }
            }
        }
        finally
        {
            bundle.Unload(destroyLoadedAssets: true);
        }
    }

    [Theory]
    [InlineData("animation")]
    [InlineData("audio")]
    [InlineData("interface")]
    public void Damaged_data_of_each_kind_fails_cleanly_and_creates_no_unregistered_behaviour(string kind)
    {
        using var host = new HeadlessHost();
        var valid = Bundles()[kind];
        var types = ReaderTypes();
        // Read only after Bundles has run, because building the stowaway machine creates a pacer
        // too.
        var created = Pacer.Created;
        // The fixed seed repeats the same damage on each run, so a failing input can be found
        // again.
        var random = new Random(11);
        var inputs = new List<byte[]> { valid };
        var whole = BundleFile.Unseal(valid);
        // Cuts start at the empty payload and step by a 300th of the length, but by at least 3
        // bytes. A payload of 600 bytes is cut at 200 lengths, and one of 30,000 bytes steps by
        // 100 and is cut at 300.
        for (var length = 0; length < whole.Length; length += Math.Max(3, whole.Length / 300))
        {
            inputs.Add(BundleFile.Seal(whole.AsSpan(0, length)));
        }
        for (var i = 0; i < 1500; i++)
        {
            // Damage the payload, then seal it again so the serializers themselves meet the damage.
            var payload = BundleFile.Unseal(valid);
            // Overwrites one to three bytes, as the upper bound of Next is exclusive. A new byte
            // can happen to equal the old one, so an input may stay undamaged.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                payload[random.Next(payload.Length)] = (byte)random.Next(256);
            }
            if (random.Next(3) == 0)
            {
                // The largest position is the length minus 6, so the five bytes written from here
                // stay inside the payload. This relies on a payload of at least five bytes.
                var at = random.Next(payload.Length - 5);
                payload.AsSpan(at, 4).Fill(0xFF);
                payload[at + 4] = 0x07;
            }
            inputs.Add(BundleFile.Seal(payload));
        }

        var decoded = 0;
        foreach (var input in inputs)
        {
            try
            {
                Decode(host, input, types);
                // Counts inputs whose bundle opened, even if some of their entries then failed to
                // load.
                decoded++;
            }
            catch (BundleFormatException)
            {
            }
        }
        // Takes out the failures logged while decoding, which are expected here.
        Log.TakeSwallowed();

        Assert.Equal(created, Pacer.Created);
        // The undamaged file comes first in the list, so at least one input must decode; the upper
        // bound demands that at least one damaged input was refused as a whole.
        Assert.InRange(decoded, 1, inputs.Count - 1);
    }

    [Fact]
    public void A_machine_naming_an_unregistered_behaviour_fails_that_load_only()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "animation.bundle");
        File.WriteAllBytes(path, Bundles()["animation"]);
        var created = Pacer.Created;
        var bundle = Bundle.Open(path, ReaderTypes())!;

        // The failed load gives null and leaves the bundle usable: the pet machine from the same
        // file still loads, with its behaviour's saved value of 3.
        Assert.Null(bundle.LoadAsset<StateMachine>("stowaway"));
        Assert.Equal(created, Pacer.Created);
        var pet = bundle.LoadAsset<StateMachine>("pet")!;
        Assert.Equal(3, Assert.IsType<IdleVariation>(Assert.Single(pet.FindState("Go")!.Behaviours)).Enters);
    }

    [Fact]
    public void A_font_with_a_damaged_table_fails_to_load_before_it_is_rasterised()
    {
        using var host = new HeadlessHost();
        var bytes = File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf"));
        var damaged = (byte[])bytes.Clone();
        // Changes one bit and keeps the length, so this font can only be refused for its content;
        // the truncated one covers missing data.
        damaged[^100] ^= 0x10;
        var truncated = bytes[..(bytes.Length / 2)];
        // Making and writing a font accept the damaged bytes, so it is the load that must refuse
        // them. The intact font shows that the failures stay with their own entries.
        var writer = new BundleWriter()
            .Add("damaged", UiFont.FromBytes(damaged, "damaged"))
            .Add("truncated", UiFont.FromBytes(truncated, "truncated"))
            .Add("fine", UiFont.FromBytes(bytes, "fine"));
        var bundle = Bundle.Open(BundleFixture.Save(host, writer))!;

        Assert.Null(bundle.LoadAsset<UiFont>("damaged"));
        Assert.Null(bundle.LoadAsset<UiFont>("truncated"));
        Assert.True(bundle.LoadAsset<UiFont>("fine")!.TryGetGlyph('a', out _));
    }
}
