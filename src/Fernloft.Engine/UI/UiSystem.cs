/*
 * Keeps the registered canvases, turns them into meshes and hands those to the draw list. Layout
 * sorts the active canvases into _ordered, lays each one out and walks its tree, which fills both
 * the batches to draw and the hit list that raycasts read. Draw only reads what the last Layout
 * left, so it must come after it. Batch lists outlive the frame and are refilled in place, with
 * _batchCounts telling how many entries at the front are current.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// The interface's subsystem: it dispatches pointer and key events before the frame's updates, lays out
/// and batches every canvas after the late updates, and hands the batches to the draw list as an overlay
/// pass and a pass of the interface camera.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiCanvas> _ordered = new();
    private readonly Dictionary<UiCanvas, List<UiBatch>> _batches = new();
    private readonly Dictionary<UiCanvas, int> _batchCounts = new();
    private readonly List<UiHitEntry> _hits = new();
    private readonly UiMeshBuilder _builder = new();
    private static readonly Comparison<UiCanvas> DrawOrder = CompareDrawOrder;

    public override int Order => 500;

    /// <summary>Depth of the interface camera among the scene's cameras.</summary>
    public float CameraDepth { get; set; } = 100f;

    /// <summary>Canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _ordered;

    /// <summary>Batches drawn last frame, for measuring.</summary>
    public int BatchCount { get; private set; }

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(UiCanvas canvas)
    {
        _canvases.Remove(canvas);
        // Removed from the draw order and both dictionaries together, because Draw indexes the
        // dictionaries for each canvas in _ordered and a missing key would throw.
        _ordered.Remove(canvas);
        _batches.Remove(canvas);
        _batchCounts.Remove(canvas);
    }

    /// <summary>Lays out and rebuilds everything now, so positions and meshes can be read at once.</summary>
    public void Rebuild() => Layout();

    protected internal override void Layout()
    {
        _ordered.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && c.GetComponentInParent<UiCanvas>() == c)
            {
                _ordered.Add(c);
            }
        }
        _ordered.Sort(DrawOrder);
        _hits.Clear();
        BatchCount = 0;
        var screen = Runtime.Screen;
        foreach (var canvas in _ordered)
        {
            // Size first, then layout, then meshes: BuildCanvas reads the matrices and rectangles
            // settled by the two calls before it.
            canvas.UpdateGeometry(screen.Width, screen.Height);
            UiLayout.RebuildTree(canvas.Transform);
            BuildCanvas(canvas);
        }
    }

    private static int CompareDrawOrder(UiCanvas a, UiCanvas b)
    {
        // Camera canvases come first and so lie beneath the others. Among them the farther one
        // goes first, 100 before 50, and SortOrder settles the rest, low to high.
        if (a.Mode != b.Mode)
        {
            return a.Mode == UiCanvasMode.CameraDistance ? -1 : 1;
        }
        if (a.Mode == UiCanvasMode.CameraDistance && a.PlaneDistance != b.PlaneDistance)
        {
            return b.PlaneDistance.CompareTo(a.PlaneDistance);
        }
        return a.SortOrder.CompareTo(b.SortOrder);
    }

    private void BuildCanvas(UiCanvas canvas)
    {
        if (!_batches.TryGetValue(canvas, out var list))
        {
            list = new List<UiBatch>();
            _batches[canvas] = list;
        }
        var count = 0;
        // Vertices are stored relative to the canvas, because Draw supplies the canvas's own world
        // matrix with each item.
        Matrix4x4.Invert(canvas.Transform.LocalToWorldMatrix, out var toCanvas);
        Walk(canvas, canvas.Transform, toCanvas, 1f, true, UiRectangle.Everything, list, ref count);
        // Upload waits for the whole walk, since a batch can keep growing until the next one
        // begins.
        for (var i = 0; i < count; i++)
        {
            list[i].Upload();
        }
        _batchCounts[canvas] = count;
        BatchCount += count;
    }

    private void Walk(UiCanvas canvas, Transform t, Matrix4x4 toCanvas, float alpha, bool blocks, UiRectangle clip, List<UiBatch> batches, ref int count)
    {
        var entity = t.Entity;
        if (!entity.ActiveSelf)
        {
            return;
        }
        var group = entity.GetComponent<UiGroup>();
        if (group is not null && group.Enabled)
        {
            // Nested groups multiply: 0.5 within 0.5 gives 0.25, or 0.5 if the inner one ignores
            // its parents. The parameters are passed by value, so siblings aren't affected.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var clipper = entity.GetComponent<UiClip>();
        if (clipper is not null && clipper.Enabled)
        {
            // Narrowed before the graphic is handled, so a clip also cuts the graphic on its own
            // entity.
            clip = clip.Intersect(PixelRect(entity.GetComponent<UiRect>()));
        }
        var graphic = entity.GetComponent<UiGraphic>();
        if (graphic is not null && graphic.Enabled)
        {
            // Hits are recorded apart from drawing, so a fully transparent graphic still takes the
            // pointer. Entries follow draw order, which is why Raycast reads them from the end.
            if (graphic.RaycastTarget && blocks)
            {
                _hits.Add(new UiHitEntry(graphic, canvas, clip));
            }
            if (!graphic.DrawsNothing && alpha > 0f && clip.Width > 0 && clip.Height > 0)
            {
                AppendGraphic(graphic, toCanvas, alpha, clip, batches, ref count);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(canvas, t.GetChild(i), toCanvas, alpha, blocks, clip, batches, ref count);
        }
    }

    private void AppendGraphic(UiGraphic graphic, Matrix4x4 toCanvas, float alpha, UiRectangle clip, List<UiBatch> batches, ref int count)
    {
        _builder.Clear();
        var c = graphic.Color;
        graphic.PopulateMesh(_builder, c with { A = c.A * alpha });
        // Leaving before a batch is chosen keeps an empty graphic from splitting the run of its
        // neighbours.
        if (_builder.Indices.Count == 0)
        {
            return;
        }
        var shader = graphic.Shader;
        var texture = graphic.Texture;
        var key = graphic.BatchKey;
        UiBatch batch;
        // Only the last batch is tried, since joining an earlier one would put the graphic beneath
        // those in between. Graphics with keys A, A, B, A thus make three batches.
        if (count > 0 && batches[count - 1].Matches(shader, texture, key, clip))
        {
            batch = batches[count - 1];
        }
        else
        {
            // Adds a batch only when those kept from earlier frames run out.
            if (count == batches.Count)
            {
                batches.Add(new UiBatch());
            }
            batch = batches[count++];
            batch.Begin(shader, texture, key, clip);
        }
        var m = graphic.Transform.LocalToWorldMatrix * toCanvas;
        // The builder numbers vertices from 0 for each graphic. With 4 already in the batch, its
        // index 2 becomes 6.
        var baseIndex = batch.Positions.Count;
        foreach (var v in _builder.Vertices)
        {
            batch.Positions.Add(Vector3.Transform(new Vector3(v.Position, 0f), m));
            batch.Colors.Add(v.Color);
            batch.Uvs.Add(v.Uv);
        }
        foreach (var i in _builder.Indices)
        {
            batch.Indices.Add(baseIndex + i);
        }
    }

    /// <summary>A rectangle's bounds in viewport pixels.</summary>
    internal static UiRectangle PixelRect(UiRect? rect)
    {
        if (rect is null)
        {
            return UiRectangle.Everything;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as opposite; min and max keep the size positive when a
        // negative scale swaps them.
        var lo = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var hi = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return new UiRectangle(lo, hi - lo);
    }

    protected internal override void Draw(DrawList drawList)
    {
        var screen = Runtime.Screen;
        // One world unit is one pixel, with the origin at the bottom left, which is why clips and
        // pointer positions can be compared with world coordinates directly.
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, screen.Width, 0, screen.Height, -100000f, 100000f);
        DrawPass? cameraPass = null;
        DrawPass? overlayPass = null;
        // Counts on across canvases and passes, so the sort order repeats the order in which
        // batches were built.
        var order = 0;
        foreach (var canvas in _ordered)
        {
            DrawPass pass;
            if (canvas.Mode == UiCanvasMode.CameraDistance)
            {
                if (cameraPass is null)
                {
                    cameraPass = drawList.AddPass();
                    cameraPass.Clear = ClearMode.DepthOnly;
                    cameraPass.CameraDepth = CameraDepth;
                    cameraPass.Projection = projection;
                }
                pass = cameraPass;
            }
            else
            {
                if (overlayPass is null)
                {
                    overlayPass = drawList.AddPass();
                    overlayPass.IsOverlay = true;
                    overlayPass.Clear = ClearMode.Nothing;
                    overlayPass.Projection = projection;
                }
                pass = overlayPass;
            }
            var list = _batches[canvas];
            var n = _batchCounts[canvas];
            var world = canvas.Transform.LocalToWorldMatrix;
            for (var i = 0; i < n; i++)
            {
                pass.Items.Add(new DrawItem
                {
                    Mesh = list[i].Mesh,
                    Material = list[i].Material,
                    World = world,
                    Depth = canvas.Mode == UiCanvasMode.CameraDistance ? canvas.PlaneDistance : 0f,
                    SortOrder = order++,
                });
            }
        }
    }
}
