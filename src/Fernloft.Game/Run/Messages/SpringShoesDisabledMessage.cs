using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnSpringShoesDisabled": the spring-shoes power-up ended.</summary>
public sealed class SpringShoesDisabledMessage : Message
{
}
