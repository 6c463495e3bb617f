namespace Fernloft.Content.Build;

/// <summary>What a chart column holds, as declared after its name in the header ("Int:int").</summary>
public enum CellKind
{
    Text,
    Int,
    Float,
    Long,
    Bool,
    Date,
    Color,
    Vector2,
    Vector3,
    List,
    Ref,
    Refs,
    DynamicRefs,
    TextRef,
    Bundle,
}
