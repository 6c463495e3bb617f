using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// Draws a mesh, one material per sub-mesh, while enabled and active. <see cref="SharedMaterials"/> are
/// the assets as given; <see cref="Materials"/> copies them into this renderer's own instances on first
/// access, so changes to those touch no other renderer. A missing mesh or material draws nothing.
/// Animation clips colour the renderer's own instance of its first material.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("MeshRenderer")]
public sealed class MeshRenderer : Behaviour, Animation.IMaterialAnimationTarget
{
    [Saved]
    private Mesh? _mesh;

    [Saved]
    private Material?[] _materials = Array.Empty<Material?>();

    // Not carried by clones: a clone shares the instances until it asks for its own.
    private bool[] _owned = Array.Empty<bool>();

    /// <summary>Order within the render queue; higher draws later.</summary>
    public int SortingOrder;

    public Mesh? Mesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
            {
                _materials = new Material?[1];
            }
            _materials[0] = value;
            Disown(0);
        }
    }

    /// <summary>A copy of the materials, one per sub-mesh; assigning replaces them.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value is null ? Array.Empty<Material?>() : (Material?[])value.Clone();
            _owned = Array.Empty<bool>();
        }
    }

    /// <summary>This renderer's own instance of the first material, made on first access.</summary>
    public Material? Material
    {
        get => InstanceAt(0);
        set => SharedMaterial = value;
    }

    /// <summary>The instance clips animate: this renderer's own copy of its first material.</summary>
    public Material? AnimatedMaterial => InstanceAt(0);

    /// <summary>This renderer's own instances of every material, made on first access.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++)
            {
                InstanceAt(i);
            }
            return (Material?[])_materials.Clone();
        }
        set => SharedMaterials = value;
    }

    internal int MaterialCount => _materials.Length;

    internal Material? RawMaterial(int index) => index < _materials.Length ? _materials[index] : null;

    protected internal override void OnEnabled() => Runtime.Current.System<RenderSystem>().Add(this);

    protected internal override void OnDisabled() => Runtime.Current.System<RenderSystem>().Remove(this);

    private Material? InstanceAt(int index)
    {
        if (index >= _materials.Length || _materials[index] is not { } shared)
        {
            return null;
        }
        if (_owned.Length != _materials.Length)
        {
            Array.Resize(ref _owned, _materials.Length);
        }
        if (!_owned[index])
        {
            _materials[index] = new Material(shared) { Name = shared.Name + " (Instance)" };
            _owned[index] = true;
        }
        return _materials[index];
    }

    private void Disown(int index)
    {
        if (index < _owned.Length)
        {
            _owned[index] = false;
        }
    }
}
