namespace Fernloft.Game.Data;

/// <summary>How the platform fits its shadow map to the view.</summary>
public enum ShadowProjection
{
    CloseFit = 0,
    StableFit = 1,
}
