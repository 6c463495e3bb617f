namespace Fernloft.Engine.Scenes;

/// <summary>An engine-owned component that holds resources to free when it is destroyed.</summary>
internal interface IEngineComponent
{
    void Release();
}
