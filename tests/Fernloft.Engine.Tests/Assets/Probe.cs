/*
 * Gives bundle tests a component whose fields range over numbers, text, structs, lists, nullable
 * values and references to assets, entities and other components. Awakened goes up in OnCreated
 * and is kept per thread, so readings are comparable only on one thread.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>A component with one saved field of each kind that bundles carry.</summary>
public sealed class Probe : Behaviour
{
    [ThreadStatic]
    public static int Awakened;

    public int Count;
    public long Big;
    public ushort Small;
    public double Precise;
    public float Speed;
    public bool Flag;
    public string? Label;
    public Vector3 Offset;
    /// <summary>
    /// A default quaternion is all zeros and is no rotation, so the field starts at identity.
    /// </summary>
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint = Color.White;
    public ProbeMode Mode;
    public int[] Numbers = Array.Empty<int>();
    public List<string> Words = new();
    public byte[]? Blob;
    public Waypoint? Route;
    public Span2 Range;
    public Span2[] Ranges = Array.Empty<Span2>();
    public float? Maybe;
    public Transform? Target;
    public Probe? Partner;
    public Mesh? SharedMesh;
    public Material? SharedMaterial;
    public Entity? OtherTemplate;
    public Probe? OnOtherTemplate;
    public List<Probe> Friends = new();

    [NotSaved]
    public int Transient;

    [Saved]
    private int _secret;

    /// <summary>
    /// Lets tests reach the private saved field.
    /// </summary>
    public int Secret
    {
        get => _secret;
        set => _secret = value;
    }

    protected internal override void OnCreated() => Awakened++;
}
