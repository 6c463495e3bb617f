using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnSpringShoesEnabled": the spring-shoes power-up started.</summary>
public sealed class SpringShoesEnabledMessage : Message
{
}
