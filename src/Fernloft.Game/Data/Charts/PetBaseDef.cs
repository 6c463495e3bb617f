using System.Numerics;

namespace Fernloft.Game.Data;

/// <summary>
/// A base model that pets are made from, with the size of its blob shadow. The game reads no such row:
/// every pet's model and shadow come from its own pet row.
/// </summary>
public sealed class PetBaseDef : BundledDef
{
    private Vector3 _shadowScale = Vector3.One;

    /// <summary>The "ShadowScale" cell as x, y and z; a missing cell or one without three parts gives zero.</summary>
    public Vector3 ShadowScale => _shadowScale;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _shadowScale = LoadVector3("ShadowScale");
    }
}
