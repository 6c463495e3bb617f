/*
 * Gives tests an enum whose values have a gap.
 */
namespace Fernloft.Engine.Tests.Assets;

public enum ProbeMode
{
    Idle,
    Run,
    Jump = 7,
}
