/*
 * A plain struct that Probe holds both singly and in an array.
 */
namespace Fernloft.Engine.Tests.Assets;

public struct Span2
{
    public float Min;
    public float Max;
}
