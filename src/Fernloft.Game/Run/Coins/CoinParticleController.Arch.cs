using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

public sealed partial class CoinParticleController
{
    private const float ArchSpacing = 5f;
    private const float ArchJumpHeight = 3.3f;
    private const float BaseSpeed = 25f;

    /// <summary>
    /// Lays an arch of coins along the runner's jump curve: centred on the base, or starting at the base
    /// and coming down after the apex no lower than the end height. The count always follows spacing 5.
    /// </summary>
    public void AddCoinArch(Vector3 basePosition, bool inChainArch, bool inAnchorAtStart, float inArcEndHeight, float inCoinSpacing)
    {
        var arch = new CoinArch(ArchJumpHeight, JumpDistance());
        var d = arch.jumpDistance;
        var length = inChainArch ? ChainLength(d) : d;
        if (inAnchorAtStart)
        {
            length += arch.G(basePosition.Y - inArcEndHeight) - (d / 2f);
            var n = CoinCount(length);
            n = n % 2 == 0 ? n + 1 : n;
            for (var i = 0; i < n; i++)
            {
                var x = Along(length, n, i) - (d / 2f);
                var floor = x <= 0f ? 0f : inArcEndHeight - basePosition.Y;
                var height = MathF.Max(floor, arch.F(x));
                AddCoin(new Vector3(basePosition.X, basePosition.Y + height, basePosition.Z + x + (d / 2f)));
            }
        }
        else
        {
            var n = CoinCount(length);
            if (n % 2 == 0)
            {
                n = inChainArch ? n - 1 : n + 1;
            }
            for (var i = 0; i < n; i++)
            {
                var x = Along(length, n, i) - (length / 2f);
                AddCoin(new Vector3(basePosition.X, basePosition.Y + MathF.Max(0f, arch.F(x)), basePosition.Z + x));
            }
        }
    }

    // 0.6 of a speed is not exact in floats; a length a hair over a whole number of gaps keeps its count.
    private static int CoinCount(float length) => (int)MathF.Ceiling((length / ArchSpacing) - 0.0001f);

    // A single coin has no spacing to divide by: it sits in the middle of the span.
    private static float Along(float length, int n, int i) => n == 1 ? length / 2f : length / (n - 1) * i;

    private static float JumpDistance()
    {
        var game = VelkGameManager.instance;
        var vehicle = game.OrNull()?.player.OrNull()?.Vehicle.OrNull()?.VehicleDef;
        var baseSpeed = vehicle is null ? BaseSpeed : BaseSpeed + vehicle.ExtraStartSpeed;
        var target = game.OrNull()?.tileMover.OrNull()?.TargetSpeed ?? 0f;
        return MathF.Max(target, baseSpeed) * 0.6f;
    }

    private static float ChainLength(float fallback)
        => GlobalChartData.GetDefWithDefID(GlobalDefDefines.SPEED_END, false) is { } top ? top.floatValue * 0.6f : fallback;

    /// <summary>The jump curve the coins follow: height over the base at an offset from the apex, and its inverse.</summary>
    private readonly struct CoinArch
    {
        public readonly float jumpHeight;
        public readonly float jumpDistance;

        public CoinArch(float height, float distance)
        {
            jumpHeight = height;
            jumpDistance = distance;
        }

        public float F(float x)
        {
            var half = jumpDistance / 2f;
            return jumpHeight * (1f - (x * x / (half * half)));
        }

        // A negative argument (an end above the base) has no root; it counts as no extra length.
        public float G(float y) => jumpDistance / 2f * MathF.Sqrt(MathF.Max(0f, jumpHeight * y)) / MathF.Sqrt(jumpHeight);
    }
}
