namespace Fernloft.Engine.Assets;

/// <summary>The kind byte in front of every saved value, so readers can check and skip what they meet.</summary>
internal enum ValueTag : byte
{
    Null = 0,
    Bool = 1,
    Int = 2,
    UInt = 3,
    Float = 4,
    Double = 5,
    String = 6,
    Vector2 = 7,
    Vector3 = 8,
    Vector4 = 9,
    Quaternion = 10,
    Color = 11,
    Sequence = 12,
    Record = 13,
    GraphReference = 14,
    AssetReference = 15,
    Bytes = 16,
    TemplateComponent = 17,
    MixerSnapshot = 18,
    MixerGroup = 19,
}
