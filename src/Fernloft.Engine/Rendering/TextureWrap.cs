/*
 * Lists how texture coordinates outside the image are treated; Texture2D starts with Clamp.
 */
namespace Fernloft.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}
