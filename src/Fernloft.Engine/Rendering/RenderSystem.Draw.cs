/*
 * Builds a frame's draw passes from the registered cameras, mesh renderers and blob shadows. Draw
 * first updates the smoothing corrections, then Prepare fills the shared _prepared array once with
 * world matrices and bounds. Each active camera then filters that array by layer and frustum, and
 * AddItems turns the survivors into draw items, sorted within the pass. Prepare must finish before
 * the camera loop, which reads entries by reference and relies on _preparedCount.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

public sealed partial class RenderSystem
{
    // A cached delegate: sorting through an IComparer makes a new delegate on every call.
    private static readonly Comparison<DrawItem> ItemOrderComparison = ItemOrder.Compare;

    protected internal override void Draw(DrawList drawList)
    {
        EnsureDefaults(drawList.Globals);
        var fraction = Time.StepFraction;
        foreach (var m in _smooth)
        {
            // Runs before any CorrectionFor call in this method, so renderers, shadows and cameras
            // are all placed for the same step fraction.
            m.UpdateCorrection(fraction);
        }
        var curvature = drawList.Globals.GetVector(GlobalNames.Curvature);
        var bend = new Vector2(curvature.X, curvature.Y);
        var o = drawList.Globals.GetVector(GlobalNames.BendOrigin);
        Prepare(bend, new Vector3(o.X, o.Y, o.Z));

        var drawn = 0;
        var culled = 0;
        // Passes are put in depth order afterwards, stably, so equal depths keep their enabling order.
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }
            var pass = drawList.AddPass();
            // With row vectors the correction applies after the local-to-world matrix, just as for
            // renderers in Prepare, so camera and objects are corrected alike.
            var world = camera.Transform.LocalToWorldMatrix * CorrectionFor(camera.Transform);
            var view = Camera.ViewFrom(world);
            var projection = camera.Projection(camera.Aspect);
            pass.View = view;
            pass.Projection = projection;
            pass.CameraPosition = world.Translation;
            pass.Clear = camera.ClearMode;
            pass.ClearColor = camera.BackgroundColor;
            pass.Viewport = camera.Rect;
            pass.CameraDepth = camera.Depth;
            // View comes first in the product because points are row vectors. The box tested
            // against it is already bent.
            var frustum = Frustum.FromViewProjection(view * projection);
            for (var i = 0; i < _preparedCount; i++)
            {
                ref var p = ref _prepared[i];
                if (!camera.SeesLayer(p.Layer))
                {
                    continue;
                }
                if (!frustum.Intersects(p.Bounds))
                {
                    culled++;
                    continue;
                }
                // Counts prepared entries per camera, not draw items: a mesh seen by two cameras
                // counts twice, one with three sub-meshes once. Entries skipped by layer are in
                // neither total.
                drawn++;
                AddItems(pass, ref p, world.Translation);
            }
            // Sorts the list's own storage in place, so nothing may be added to the list while the
            // span is in use. The sort is not stable: items that compare equal may come out in any
            // order.
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pass.Items).Sort(ItemOrderComparison);
        }
        drawList.SortPasses();
        LastDrawnCount = drawn;
        LastCulledCount = culled;
    }

    private static void AddItems(DrawPass pass, ref Prepared p, Vector3 eye)
    {
        // Measured to the centre of the bounds, so all sub-meshes of a mesh share one depth.
        var depth = Vector3.Distance(eye, p.Bounds.Center);
        // A null Renderer marks a shadow entry, for which Prepare has set ShadowMaterial.
        if (p.Renderer is null)
        {
            pass.Items.Add(new DrawItem { Mesh = p.Mesh, SubMesh = 0, Material = p.ShadowMaterial!, World = p.World, Depth = depth, SortOrder = p.SortingOrder });
            return;
        }
        var subMeshes = p.Mesh.SubMeshCount;
        for (var s = 0; s < subMeshes; s++)
        {
            // Extra sub-meshes without a material of their own are simply not drawn.
            if (p.Renderer.RawMaterial(s) is not { } material || material.IsDestroyed || p.Mesh.GetIndices(s).Length == 0)
            {
                continue;
            }
            pass.Items.Add(new DrawItem { Mesh = p.Mesh, SubMesh = s, Material = material, World = p.World, Depth = depth, SortOrder = p.SortingOrder });
        }
    }

    /// <summary>Drawn matrices and bent world bounds of everything drawable, once a frame for all cameras.</summary>
    private void Prepare(Vector2 bend, Vector3 origin)
    {
        // The previous count marks how far old entries reach: after 10 entries, a frame with 7
        // clears indices 7 to 9 at the end.
        var before = _preparedCount;
        _preparedCount = 0;
        foreach (var r in _renderers)
        {
            // A mesh without positions has zero-sized default bounds, which could still pass
            // culling as a point, so it is left out here.
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || mesh.IsDestroyed || mesh.Positions.Length == 0)
            {
                continue;
            }
            var t = r.Transform;
            var world = t.LocalToWorldMatrix * CorrectionFor(t);
            Push(new Prepared
            {
                Mesh = mesh,
                Renderer = r,
                World = world,
                Bounds = WorldBend.Expand(mesh.Bounds.Transformed(world), bend, origin),
                Layer = r.RawEntity.RawLayer,
                SortingOrder = r.SortingOrder,
            });
        }
        foreach (var s in _shadows)
        {
            if (!s.IsActiveAndEnabled || s.Radius <= 0f)
            {
                continue;
            }
            var t = s.Transform;
            // Transforming the zero vector yields the corrected world position, from which
            // DiscMatrix makes the shadow's own matrix.
            var drawnPosition = Vector3.Transform(Vector3.Zero, t.LocalToWorldMatrix * CorrectionFor(t));
            var world = s.DiscMatrix(drawnPosition);
            var quad = BlobShadow.Quad;
            var material = s.Material.Exists() ? s.Material : BlobShadow.DefaultMaterial;
            Push(new Prepared
            {
                Mesh = quad,
                ShadowMaterial = material,
                World = world,
                Bounds = WorldBend.Expand(quad.Bounds.Transformed(world), bend, origin),
                Layer = s.RawEntity.RawLayer,
                SortingOrder = s.SortingOrder,
            });
        }
        // Entries left from a busier frame would keep their renderers, and a destroyed scene with them, alive.
        if (_preparedCount < before)
        {
            Array.Clear(_prepared, _preparedCount, before - _preparedCount);
        }
    }

    private void Push(in Prepared p)
    {
        if (_preparedCount == _prepared.Length)
        {
            // Doubling needs a starting length above zero. Resizing replaces the array, so a
            // reference to an entry must not be kept across a Push.
            Array.Resize(ref _prepared, _prepared.Length * 2);
        }
        _prepared[_preparedCount++] = p;
    }

    /// <summary>By render queue, then sorting order; opaque near to far, transparent far to near.</summary>
    private static class ItemOrder
    {
        public static int Compare(DrawItem a, DrawItem b)
        {
            var qa = a.Material.RenderQueue;
            var qb = b.Material.RenderQueue;
            if (qa != qb)
            {
                return qa.CompareTo(qb);
            }
            if (a.SortOrder != b.SortOrder)
            {
                return a.SortOrder.CompareTo(b.SortOrder);
            }
            // The queues are equal here, so testing one is enough. For depths 5 and 10, opaque
            // draws 5 first, so near surfaces can hide far ones; transparent draws 10 first, so
            // near ones blend over it.
            return qa >= Material.TransparentQueue ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
        }
    }
}
