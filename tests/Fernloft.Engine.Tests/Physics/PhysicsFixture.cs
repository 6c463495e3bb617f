using System.Numerics;
using Fernloft.Engine.Physics;

namespace Fernloft.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: boxes, a runner capsule and a kinematic track that scrolls towards -z.</summary>
internal static class PhysicsFixture
{
    public static void Steps(this HeadlessHost host, int steps) => host.Run(steps, 0.02);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null, bool trigger = false, Quaternion? rotation = null)
    {
        var entity = Entity.Create(name, parent);
        entity.Transform.Position = position;
        entity.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = entity.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A runner: a dynamic upright capsule, radius 0.5 and height 1.25, standing with its feet at the position.</summary>
    public static Body Runner(Vector3 feet, bool gravity = false)
    {
        var entity = new Entity("Runner");
        entity.Transform.Position = feet;
        var body = entity.AddComponent<Body>();
        body.UseGravity = gravity;
        var capsule = entity.AddComponent<CapsuleCollider>();
        capsule.SetShape(new Vector3(0f, 0.625f, 0f), 0.5f, 1.25f);
        return body;
    }

    /// <summary>A kinematic track root that moves by <paramref name="perStep"/> along -z each step.</summary>
    public static Transform Track(float perStep)
    {
        var entity = new Entity("Track");
        var body = entity.AddComponent<Body>();
        body.IsKinematic = true;
        entity.AddComponent<TrackMover>().PerStep = perStep;
        return entity.Transform;
    }
}

/// <summary>Moves its body towards -z by a fixed amount each step, as the game's track does.</summary>
internal sealed class TrackMover : Behaviour
{
    public float PerStep;

    protected internal override void OnStep()
    {
        var body = GetComponent<Body>()!;
        var p = body.Position;
        body.MovePosition(new Vector3(p.X, p.Y, p.Z - PerStep));
    }
}

/// <summary>Records the contacts and trigger events its entity hears, and can act on the first contact.</summary>
internal sealed class Recorder : Behaviour, IContactHandler, ITriggerHandler
{
    public readonly List<Contact> Contacts = new();
    public readonly List<string> Triggers = new();
    public Action<Contact>? OnContact;

    public void OnContactEnter(Contact contact)
    {
        Contacts.Add(contact);
        OnContact?.Invoke(contact);
    }

    public void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other) => Triggers.Add("stay " + other.Name);

    public void OnTriggerExit(Collider other) => Triggers.Add("exit " + other.RawNameForTests());
}

internal static class ColliderNames
{
    /// <summary>A collider's name even after it was destroyed, for recording exits.</summary>
    public static string RawNameForTests(this Collider collider) => collider.Exists() ? collider.Name : "(gone)";
}
