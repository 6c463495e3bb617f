/*
 * Lists the sampling filters a texture can ask for; Texture2D starts with Bilinear.
 */
namespace Fernloft.Engine.Rendering;

public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}
