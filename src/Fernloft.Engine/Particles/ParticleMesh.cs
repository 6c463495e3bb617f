/*
 * Turns one particle system's live particles into camera-facing quads in a reused mesh. Build
 * grows the buffers if needed, writes four corners per particle, neutralises the quads left over
 * from a fuller frame and hands the arrays to the mesh. Quad i owns vertices 4i to 4i+3 and
 * indices 6i to 6i+5, which lets texture coordinates and indices stay in place between frames.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Particles;

/// <summary>
/// The dynamic mesh of one particle system: a quad per particle facing the camera, in world space.
/// Buffers only grow, and unused quads collapse to a point, so a steady frame allocates nothing.
/// </summary>
internal sealed class ParticleMesh
{
    private static readonly Vector2[] Corners = { new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f) };
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private int[] _indices = Array.Empty<int>();
    private int _used;

    public Mesh Mesh { get; } = new("Particles") { IsDynamic = true, HideFlags = HideFlags.HideAndDontSave };

    /// <summary>Rebuilds the quads for a camera whose world right, up and forward axes are given.</summary>
    public void Build(ParticleSystem system, Vector3 right, Vector3 up, Vector3 forward)
    {
        var particles = system.Live;
        Grow(particles.Length);
        // Only centres pass through this matrix, so the transform's scale spreads local particles
        // apart without enlarging their quads.
        Matrix4x4 toWorld = system.SimulationSpace == SimulationSpace.Local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var used = particles.Length;
        for (var i = 0; i < used; i++)
        {
            var p = particles[i];
            var t = p.AgeFraction;
            // With a start size of 2, SizeAtBirth 1 and SizeAtDeath 0, a particle a quarter
            // through its life is drawn at 2 * 0.75 = 1.5.
            var size = p.StartSize * (system.SizeAtBirth + ((system.SizeAtDeath - system.SizeAtBirth) * t));
            var color = p.StartColor * Color.Lerp(system.ColorAtBirth, system.ColorAtDeath, t);
            var centre = Vector3.Transform(p.Position, toWorld);
            var spin = p.Rotation3D == Vector3.Zero ? Quaternion.Identity : MathUtil.FromEulerDegrees(p.Rotation3D);
            for (var c = 0; c < 4; c++)
            {
                var local = Vector3.Transform(new Vector3(Corners[c] * size, 0f), spin);
                var v = (i * 4) + c;
                // Spin about X or Y tips a corner out of the quad's plane, hence the forward term.
                _positions[v] = centre + (right * local.X) + (up * local.Y) + (forward * local.Z);
                _colors[v] = color;
            }
        }
        // Quads no longer used shrink to a point on a live one, keeping the bounds honest.
        var rest = used > 0 ? _positions[0] : Vector3.Zero;
        for (var v = used * 4; v < _positions.Length; v++)
        {
            _positions[v] = rest;
        }
        // Only the difference from the last build is touched: going from 5 quads to 3 zeroes
        // indices 18 to 29, and going back to 5 writes them again below.
        for (var i = used * 6; i < _used * 6; i++)
        {
            _indices[i] = 0;
        }
        for (var i = _used; i < used; i++)
        {
            var b = i * 4;
            var k = i * 6;
            _indices[k] = b;
            _indices[k + 1] = b + 1;
            _indices[k + 2] = b + 2;
            _indices[k + 3] = b;
            _indices[k + 4] = b + 2;
            _indices[k + 5] = b + 3;
        }
        _used = used;
        Mesh.Positions = _positions;
        Mesh.Colors = _colors;
        Mesh.Uvs = _uvs;
        Mesh.SetIndices(_indices);
    }

    private void Grow(int quads)
    {
        // The four arrays grow together, so the length of this one answers for the rest. Capacity
        // doubles from 16: 20 quads get room for 32.
        if (_positions.Length >= quads * 4)
        {
            return;
        }
        var capacity = Math.Max(16, _positions.Length / 4);
        while (capacity < quads)
        {
            capacity *= 2;
        }
        var old = _positions.Length / 4;
        Array.Resize(ref _positions, capacity * 4);
        Array.Resize(ref _colors, capacity * 4);
        Array.Resize(ref _uvs, capacity * 4);
        Array.Resize(ref _indices, capacity * 6);
        // Texture corners follow the order of Corners and never change, so only new quads need
        // them.
        for (var i = old; i < capacity; i++)
        {
            _uvs[(i * 4) + 0] = new Vector2(0, 0);
            _uvs[(i * 4) + 1] = new Vector2(0, 1);
            _uvs[(i * 4) + 2] = new Vector2(1, 1);
            _uvs[(i * 4) + 3] = new Vector2(1, 0);
        }
    }
}
