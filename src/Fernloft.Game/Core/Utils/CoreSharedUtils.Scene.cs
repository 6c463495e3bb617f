using System.Numerics;
using System.Reflection;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    public static readonly Vector3 Zero = Vector3.Zero;

    public static readonly Vector3 One = Vector3.One;

    public static readonly Quaternion Identity = Quaternion.Identity;

    // Names that a copy never takes over from its source.
    private static readonly string[] _skippedSettings = { "minVolume", "maxVolume", "rolloffFactor" };

    /// <summary>Sets the entity's own active flag, only when it exists and the flag differs.</summary>
    public static void SetActive(Entity? inObject, bool inActive)
    {
        if (inObject.Exists() && inObject.ActiveSelf != inActive)
        {
            inObject.SetActive(inActive);
        }
    }

    public static void SetActive(Transform? inTransform, bool inActive)
    {
        if (inTransform.Exists())
        {
            SetActive(inTransform.Entity, inActive);
        }
    }

    public static void SetActiveUIGroup(Entity?[] inObjects, bool inActive)
    {
        foreach (var entity in inObjects)
        {
            SetActive(entity, inActive);
        }
    }

    /// <summary>True when any renderer that exists is seen by a camera this frame.</summary>
    public static bool IsVisible(List<MeshRenderer?> inRenderers)
    {
        foreach (var renderer in inRenderers)
        {
            if (RendererVisibility.IsSeen(renderer))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A copy of a template entity or of the entity holding a template component, at the origin.</summary>
    public static EngineObject? Instance(EngineObject? inTemplate) => Instance(inTemplate, Zero, Identity);

    public static EngineObject? Instance(EngineObject? inTemplate, Vector3 inPosition, Quaternion inRotation)
        => inTemplate switch
        {
            Entity entity when entity.Exists() => Entity.Clone(entity, inPosition, inRotation),
            Component component when component.Exists() => CloneComponent(component, inPosition, inRotation),
            _ => null,
        };

    public static T? Instantiate<T>(T? inTemplate) where T : EngineObject => Instantiate(inTemplate, Zero, Identity);

    public static T? Instantiate<T>(T? inTemplate, Vector3 inPosition, Quaternion inRotation) where T : EngineObject
        => Instance(inTemplate, inPosition, inRotation) as T;

    /// <summary>Adds a component of T to the entity and gives it the settings of <paramref name="inSource"/>.</summary>
    public static T AddComponentCopy<T>(Entity inObject, T inSource) where T : Component, new()
    {
        var copy = inObject.AddComponent<T>();
        CopyComponent(copy, inSource);
        return copy;
    }

    /// <summary>
    /// Copies the settings that <paramref name="inSource"/>'s own class declares into <paramref name="inTarget"/>:
    /// writable properties, then the fields a clone would carry. Nothing when the classes differ.
    /// </summary>
    public static T? CopyComponent<T>(T? inTarget, T? inSource) where T : Component
    {
        if (!inTarget.Exists() || !inSource.Exists() || inTarget.GetType() != inSource.GetType())
        {
            return null;
        }
        if (inTarget is AudioSource targetSource && inSource is AudioSource sourceSource)
        {
            // The sound source knows its own settings; copying its private playback state would share voices.
            targetSource.CopySettingsFrom(sourceSource);
            return inTarget;
        }
        var type = inSource.GetType();
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(Declared))
        {
            if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0
                || Array.IndexOf(_skippedSettings, property.Name) >= 0)
            {
                continue;
            }
            try
            {
                property.SetValue(inTarget, property.GetValue(inSource));
            }
            catch (TargetInvocationException e)
            {
                Engine.Log.Exception(e.InnerException ?? e, "copying " + type.Name + "." + property.Name);
            }
        }
        foreach (var field in SavedFields.Of(type))
        {
            if (field.DeclaringType == type)
            {
                field.SetValue(inTarget, field.GetValue(inSource));
            }
        }
        return inTarget;
    }

    private static Component? CloneComponent(Component template, Vector3 position, Quaternion rotation)
    {
        // The copy's components stand in the same order as the template's.
        var index = IndexAmongSameType(template);
        var copy = Entity.Clone(template.Entity, position, rotation);
        var same = new List<Component>();
        foreach (var c in copy.GetComponents<Component>())
        {
            if (c.GetType() == template.GetType())
            {
                same.Add(c);
            }
        }
        return index < same.Count ? same[index] : null;
    }

    private static int IndexAmongSameType(Component component)
    {
        var index = 0;
        foreach (var c in component.Entity.GetComponents<Component>())
        {
            if (c == component)
            {
                return index;
            }
            if (c.GetType() == component.GetType())
            {
                index++;
            }
        }
        return index;
    }
}
