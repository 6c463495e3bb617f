using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Run;

/// <summary>
/// The run's ordinary coins: a plain list of positions on the moving track, drawn as one particle each
/// (with a glow behind on high-quality devices), spun, pulled by the magnet, split by the multiplier,
/// collected near the runner and dropped behind it. No object exists per coin.
/// </summary>
public sealed partial class CoinParticleController : Behaviour
{
    private const int InitialCapacity = 500;
    private const float CoinSize = 1.25f;

    public ParticleSystem? _coinParticleSystem;
    public ParticleSystem? _glowParticleSystem;
    public float _rotationSpeed = 100f;
    public float _rotationOffsetFactor = 1f;
    public float _glowOffset = 1f;
    public float _glowScale = 0.5f;

    [NotSaved]
    private readonly List<ParticleCoin> _activeCoins = new();
    [NotSaved]
    private Particle[] _coinParticles = Array.Empty<Particle>();
    [NotSaved]
    private Particle[] _glowParticles = Array.Empty<Particle>();
    [NotSaved]
    private float _currentRotation;
    [NotSaved]
    private float _magnetPullRange = 25f;
    [NotSaved]
    private float _magnetPullSpeed = 5f;
    [NotSaved]
    private float _multiplierRange = 60f;
    [NotSaved]
    private readonly CurrencyCollectedMessage _singleCoinMessage = new(1);
    [NotSaved]
    private float _nextCoinZPos;
    [NotSaved]
    private int _chainCount;
    [NotSaved]
    private int _coinsCollectedThisFrame;

    /// <summary>The coins in the order they were added; clones follow as they are made.</summary>
    public IReadOnlyList<ParticleCoin> ActiveCoins => _activeCoins;

    public int ChainCount => _chainCount;

    protected override void OnStarted()
    {
        _coinParticles = MakeParticles(InitialCapacity, new Vector3(90f, 0f, 0f));
        _glowParticles = MakeParticles(InitialCapacity, Vector3.Zero);
        Reserve(_coinParticleSystem, InitialCapacity);
        Reserve(_glowParticleSystem, InitialCapacity);
        if (PowerupChartData.GetDefWithDefID("1086", false) is { } magnet)
        {
            _magnetPullSpeed = magnet.Var2;
            _magnetPullRange = magnet.Var1;
        }
        if (PowerupChartData.GetDefWithDefID("1084", false) is { } multiplier)
        {
            _multiplierRange = multiplier.Var1;
        }
    }

    protected override void OnFrame()
    {
        UpdateRotation();
        CollectionPass();
        DrawingPass();
    }

    public void AddCoin(Vector3 worldPosition) => _activeCoins.Add(new ParticleCoin(Transform.InverseTransformPoint(worldPosition)));

    public void ClearCoins() => _activeCoins.Clear();

    public void UpdateRotation() => _currentRotation += _rotationSpeed * Time.Delta;

    private void DrawingPass()
    {
        var n = _activeCoins.Count;
        EnsureCapacity(n);
        var glow = GlowShown;
        for (var i = 0; i < n; i++)
        {
            var coin = _activeCoins[i];
            ref var p = ref _coinParticles[i];
            p.Position = coin.position;
            p.StartSize = coin.size;
            // Our quads face the camera, so the spin turns each coin about the view's up axis, edge-on and back.
            p.Rotation3D = new Vector3(0f, _currentRotation + (coin.position.Z * _rotationOffsetFactor), 0f);
            if (glow)
            {
                ref var g = ref _glowParticles[i];
                g.Position = new Vector3(coin.position.X, coin.position.Y, coin.position.Z + _glowOffset);
                g.StartSize = coin.size * _glowScale;
            }
        }
        _coinParticleSystem.OrNull()?.SetParticles(_coinParticles, n);
        if (glow)
        {
            _glowParticleSystem.OrNull()?.SetParticles(_glowParticles, n);
        }
    }

    private static bool GlowShown => CorePlatformManager.DeviceQuality >= DeviceQualityLevel.High;

    // More coins than the arrays hold would overflow them, so they grow and the systems' limits with them.
    private void EnsureCapacity(int count)
    {
        if (count <= _coinParticles.Length)
        {
            return;
        }
        var size = Math.Max(InitialCapacity, _coinParticles.Length);
        while (size < count)
        {
            size *= 2;
        }
        _coinParticles = Grow(_coinParticles, size, new Vector3(90f, 0f, 0f));
        _glowParticles = Grow(_glowParticles, size, Vector3.Zero);
        Reserve(_coinParticleSystem, size);
        Reserve(_glowParticleSystem, size);
    }

    private static Particle[] Grow(Particle[] particles, int size, Vector3 rotation)
    {
        var grown = MakeParticles(size, rotation);
        particles.AsSpan().CopyTo(grown);
        return grown;
    }

    private static Particle[] MakeParticles(int count, Vector3 rotation)
    {
        var particles = new Particle[count];
        for (var i = 0; i < count; i++)
        {
            particles[i] = new Particle { StartSize = CoinSize, StartColor = Color.White, Rotation3D = rotation };
        }
        return particles;
    }

    private static void Reserve(ParticleSystem? system, int count)
    {
        if (system.Exists() && system.MaxParticles < count)
        {
            system.MaxParticles = count;
        }
    }
}
