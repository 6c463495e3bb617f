namespace Fernloft.Engine.Assets;

/// <summary>An open or load in progress, moved on once a frame by the bundle system until it is done.</summary>
internal interface IBundleWork
{
    /// <summary>Advances the work; true once it has answered.</summary>
    bool Advance();
}
