global using Fernloft.Engine;
global using Fernloft.Engine.Platform;
global using Fernloft.Engine.Scenes;
