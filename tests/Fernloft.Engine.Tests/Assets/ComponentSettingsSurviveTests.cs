/*
 * Runs one case for each registered component type in the engine assembly, gives its public
 * properties known values, and checks that a clone and a bundle round trip both read them back.
 * The expected values are gathered once from the source component and serve both comparisons. A
 * property is compared only if Distinct has a value for its type and the component returns that
 * value unchanged; the rest are passed over. A new registered component is therefore covered
 * without a change here, but a new kind of property type needs a branch in Distinct.
 */
using System.Numerics;
using System.Reflection;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>
/// Every engine component that bundles may carry must keep the settings a content author gives it,
/// both when its entity is cloned and when the entity goes through a bundle. A setting kept in a field
/// that cloning and bundles do not carry is lost without a sound; this finds such settings. Velocities
/// are motion, not settings.
/// </summary>
public class ComponentSettingsSurviveTests
{
    /// <summary>
    /// Cases are passed as type names, which the test runner can show and list one by one. The test
    /// turns a name back into a type through the same assembly, so the full name is enough.
    /// </summary>
    public static TheoryData<string> RegisteredComponents()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(Runtime).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<RegisteredTypeAttribute>() is not null && typeof(Component).IsAssignableFrom(type))
            {
                data.Add(type.FullName!);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RegisteredComponents))]
    public void Settings_survive_cloning_and_a_bundle(string typeName)
    {
        using var host = new HeadlessHost();
        var type = typeof(Runtime).Assembly.GetType(typeName)!;
        // On a child: a bundle's template root always comes back at the origin, unrotated.
        var template = Entity.CreateTemplate("Template");
        var holder = Entity.Create("Holder", template.Transform);
        var component = holder.AddComponent(type);
        var expected = new Dictionary<PropertyInfo, object>();
        foreach (var property in Settable(type))
        {
            // Null means that there is no test value for this type, so the property is left out of
            // the comparison.
            var value = Distinct(property.PropertyType);
            if (value is null)
            {
                continue;
            }
            try
            {
                property.SetValue(component, value);
            }
            catch (TargetInvocationException)
            {
                // Reflection wraps an exception thrown by a setter in TargetInvocationException.
                // The component refused the value, so there is nothing to expect of a copy.
                continue;
            }
            // A setter may adjust what it is given: one that caps at 0.25 would read back 0.25 for
            // 0.375, and the property is then skipped. The reading is taken right after its own
            // set, so a later setter that changes an earlier property would show up as a loss.
            var stored = property.GetValue(component);
            if (Equals(stored, value))
            {
                expected[property] = value;
            }
        }

        // The holder is the template's only child, so index 0 finds its copy, both here and in the
        // loaded bundle.
        var copy = Entity.Clone(template).Transform.GetChild(0).Entity.GetComponent(type)!;
        AssertSame(expected, copy, "a clone");

        var path = Path.Combine(host.DataFolder, "settings.bundle");
        new BundleWriter().Add("template", template).Save(path);
        var bundle = Bundle.Open(path)!;
        var loaded = bundle.LoadAsset<Entity>("template")!.Transform.GetChild(0).Entity.GetComponent(type)!;
        AssertSame(expected, loaded, "a bundle");
        bundle.Unload(true);
    }

    /// <summary>
    /// Gathers every lost setting before asserting, so one failure message names them all with the
    /// value set and the value read.
    /// </summary>
    private static void AssertSame(Dictionary<PropertyInfo, object> expected, Component actual, string how)
    {
        var lost = new List<string>();
        foreach (var (property, value) in expected)
        {
            var got = property.GetValue(actual);
            if (!Equals(got, value))
            {
                lost.Add($"{property.Name} (set {value}, read {got ?? "null"})");
            }
        }
        Assert.True(lost.Count == 0, $"{actual.GetType().Name} lost through {how}: {string.Join(", ", lost)}");
    }

    private static IEnumerable<PropertyInfo> Settable(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Leaves out indexers, properties without a public setter, those declared on the two
            // engine base classes themselves, and a few by name. Properties inherited from classes
            // between Component and the tested type are still included.
            if (property.CanRead && property.CanWrite && property.SetMethod!.IsPublic && property.GetIndexParameters().Length == 0
                && property.DeclaringType != typeof(EngineObject) && property.DeclaringType != typeof(Component)
                && property.Name is not ("Name" or "Tag" or "HideFlags" or "Velocity"))
            {
                yield return property;
            }
        }
    }

    /// <summary>A value unlike any default, for the kinds of setting components have.</summary>
    private static object? Distinct(Type type)
    {
        if (type == typeof(bool))
        {
            return true;
        }
        if (type == typeof(float))
        {
            // The fractions used here and below, such as 0.375 = 3/8, are exact in binary, so
            // copies can be compared with Equals and no tolerance.
            return 0.375f;
        }
        if (type == typeof(int))
        {
            return 3;
        }
        if (type == typeof(string))
        {
            return "Settable";
        }
        if (type == typeof(Vector2))
        {
            return new Vector2(0.25f, 0.75f);
        }
        if (type == typeof(Vector3))
        {
            return new Vector3(0.25f, 1.5f, -2f);
        }
        if (type == typeof(Vector4))
        {
            return new Vector4(0.25f, 0.5f, 0.75f, 1f);
        }
        if (type == typeof(Color))
        {
            return new Color(0.25f, 0.5f, 0.75f, 1f);
        }
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // Takes the last value, which for an enum of 0, 1 and 7 is 7. An enum with a single
            // value could not show a loss, so it gives null and is skipped.
            return values.Length > 1 ? values.GetValue(values.Length - 1) : null;
        }
        return null;
    }
}
