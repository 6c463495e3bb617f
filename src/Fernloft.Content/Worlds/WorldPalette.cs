using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// One world's colours and air: the sky gradient and the fog it melts into at the horizon, the light
/// ramp with its rim, and the paints its ground and props share. Accents are warm in every world so
/// obstacles read at speed against quieter scenery.
/// </summary>
public sealed record WorldPalette
{
    public required Color SkyTop { get; init; }

    public required Color SkyBottom { get; init; }

    public required Color Fog { get; init; }

    /// <summary>Distance from the camera where the fog begins.</summary>
    public required float FogStart { get; init; }

    /// <summary>Distance from the camera where the fog is whole.</summary>
    public required float FogEnd { get; init; }

    public required Color Light { get; init; }

    public required Color Shade { get; init; }

    /// <summary>Rim colour; alpha is its strength.</summary>
    public required Color Rim { get; init; }

    public required Color Road { get; init; }

    public required Color RoadEdge { get; init; }

    public required Color LaneLine { get; init; }

    public required Color Verge { get; init; }

    public required Color VergeFar { get; init; }

    public required Color Water { get; init; }

    public required Color Boardwalk { get; init; }

    /// <summary>The warm colour every obstacle carries.</summary>
    public required Color Accent { get; init; }

    /// <summary>A second warm colour for stripes and trims beside the accent.</summary>
    public required Color AccentTrim { get; init; }

    public required Color Wood { get; init; }

    public required Color Stone { get; init; }

    public required Color Foliage { get; init; }

    /// <summary>Colour of the far silhouettes before the fog takes them.</summary>
    public required Color Skyline { get; init; }
}
