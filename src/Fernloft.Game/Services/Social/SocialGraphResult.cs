using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Services.Social;

/// <summary>The answer to a graph request: a picture, text fields, or an error (then neither).</summary>
public sealed record SocialGraphResult(Texture2D? Texture, IReadOnlyDictionary<string, string>? ResultDictionary, string? Error)
{
    public static SocialGraphResult Failed(string error) => new(null, null, error);
}
