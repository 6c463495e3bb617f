/*
 * Orders runs of draw items by sorting small integers instead of the items themselves. Begin
 * borrows the caller's arrays and resets the permutation, Sort rearranges stretches of it, and
 * Apply finally moves items, meshes, programs and looks together. A Programs sort reads depths
 * noted beforehand, so the run first needs a Batches sort, then NoteBatchDepths and NoteLookDepths
 * over the same stretch. The comparison takes its mode and arrays from fields, so one instance
 * handles one sort at a time.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Sorts a pass's items through an index permutation, without allocating: every ordering falls back
/// to submission order, so equal items never swap.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Far canvases first, then sorting order.</summary>
    public const int Interface = 0;

    /// <summary>By material, mesh and sub-mesh, nearest first, so instances of one batch are neighbours.</summary>
    public const int Batches = 1;

    /// <summary>
    /// By program, then by look (materials that draw alike), nearest look first, then batches nearest
    /// first, so draws that can merge into one call are neighbours.
    /// </summary>
    public const int Programs = 2;

    /// <summary>
    /// Made once and kept, since passing the method itself to each sort would create a new
    /// delegate.
    /// </summary>
    private readonly Comparison<int> _compare;
    /// <summary>
    /// Holds positions relative to _at, not to the start of the arrays.
    /// </summary>
    private int[] _index = new int[256];
    /// <summary>
    /// Indexed by an item's submission position, not its sorted place, so the values stay right
    /// while the next sort moves the index.
    /// </summary>
    private float[] _batchDepth = new float[256];
    private DrawItem[] _itemScratch = new DrawItem[256];
    private GlMesh[] _meshScratch = new GlMesh[256];
    private GlProgram[] _programScratch = new GlProgram[256];
    private int[] _lookScratch = new int[256];
    private float[] _lookNear = new float[64];
    private int[] _looks = Array.Empty<int>();
    private DrawItem[] _items = Array.Empty<DrawItem>();
    private GlProgram[] _programs = Array.Empty<GlProgram>();
    private int _at;
    private int _mode;

    public DrawOrder() => _compare = Compare;

    /// <summary>
    /// Old contents are dropped, not copied, so this belongs before Begin, never between Begin and
    /// Apply. Begin needs a size of at least its count.
    /// </summary>
    public void Resize(int size)
    {
        _index = new int[size];
        _batchDepth = new float[size];
        _itemScratch = new DrawItem[size];
        _meshScratch = new GlMesh[size];
        _programScratch = new GlProgram[size];
        _lookScratch = new int[size];
    }

    public void ResizeLooks(int size) => Array.Resize(ref _lookNear, size);

    public void Begin(DrawItem[] items, GlProgram[] programs, int[] looks, int at, int count)
    {
        _items = items;
        _programs = programs;
        _looks = looks;
        _at = at;
        for (var i = 0; i < count; i++)
        {
            _index[i] = i;
        }
    }

    public void Sort(int start, int count, int mode)
    {
        _mode = mode;
        _index.AsSpan(start, count).Sort(_compare);
    }

    /// <summary>After a <see cref="Batches"/> sort: each item takes the depth of its batch's nearest item.</summary>
    public void NoteBatchDepths(int start, int count)
    {
        // The Batches sort puts a batch's nearest item first, so the first depth met serves the
        // whole batch: depths 2 and 5 in one batch and 3 in the next give 2, 2, 3.
        var depth = 0f;
        for (var i = start; i < start + count; i++)
        {
            var k = _index[i];
            if (i == start || !SameBatch(_index[i - 1], k))
            {
                depth = _items[_at + k].Depth;
            }
            _batchDepth[k] = depth;
        }
    }

    /// <summary>Each look's nearest item over a run, for <see cref="Programs"/>.</summary>
    public void NoteLookDepths(int start, int count)
    {
        // Only looks present in this run are reset, which spares clearing the whole table; a
        // negative look has no entry.
        for (var i = start; i < start + count; i++)
        {
            var look = _looks[_at + _index[i]];
            if (look >= 0)
            {
                _lookNear[look] = float.MaxValue;
            }
        }
        for (var i = start; i < start + count; i++)
        {
            var k = _index[i];
            var look = _looks[_at + k];
            if (look >= 0)
            {
                _lookNear[look] = MathF.Min(_lookNear[look], _items[_at + k].Depth);
            }
        }
    }

    /// <summary>Rearranges the arrays from <c>at</c> into the sorted order.</summary>
    public void Apply(DrawItem[] items, GlMesh[] meshes, GlProgram[] programs, int[] looks, int at, int count)
    {
        // Copied out first, because writing in place would overwrite entries still to be read.
        // With an index of 2, 0, 1 the third item lands first.
        Array.Copy(items, at, _itemScratch, 0, count);
        Array.Copy(meshes, at, _meshScratch, 0, count);
        Array.Copy(programs, at, _programScratch, 0, count);
        Array.Copy(looks, at, _lookScratch, 0, count);
        for (var i = 0; i < count; i++)
        {
            var k = _index[i];
            items[at + i] = _itemScratch[k];
            meshes[at + i] = _meshScratch[k];
            programs[at + i] = _programScratch[k];
            looks[at + i] = _lookScratch[k];
        }
        // Lets go of the materials and meshes the copied items refer to, so this array does not
        // keep them alive.
        Array.Clear(_itemScratch, 0, count);
    }

    private bool SameBatch(int a, int b)
    {
        ref var x = ref _items[_at + a];
        ref var y = ref _items[_at + b];
        return ReferenceEquals(x.Material, y.Material) && ReferenceEquals(x.Mesh, y.Mesh) && x.SubMesh == y.SubMesh;
    }

    private int Compare(int a, int b)
    {
        ref var x = ref _items[_at + a];
        ref var y = ref _items[_at + b];
        var c = 0;
        switch (_mode)
        {
            case Interface:
                // Operands are swapped for descending depth: 9 comes before 4.
                c = y.Depth.CompareTo(x.Depth);
                if (c == 0)
                {
                    c = x.SortOrder.CompareTo(y.SortOrder);
                }
                break;
            case Programs:
                c = _programs[_at + a].Ordinal.CompareTo(_programs[_at + b].Ordinal);
                if (c == 0)
                {
                    var la = _looks[_at + a];
                    var lb = _looks[_at + b];
                    c = la == lb || la < 0 || lb < 0 ? 0 : _lookNear[la].CompareTo(_lookNear[lb]);
                    if (c == 0)
                    {
                        // Two looks equally near would otherwise interleave; their numbers keep
                        // each together, and put negative looks ahead of the rest.
                        c = la.CompareTo(lb);
                    }
                }
                if (c == 0)
                {
                    c = _batchDepth[a].CompareTo(_batchDepth[b]);
                }
                if (c == 0)
                {
                    // Separates batches of equal depth, then orders items within a batch by their
                    // own depth.
                    c = CompareBatch(ref x, ref y);
                }
                break;
            default:
                c = CompareBatch(ref x, ref y);
                break;
        }
        // The span sort is not stable, so the submission position settles ties.
        return c != 0 ? c : a.CompareTo(b);
    }

    private static int CompareBatch(ref DrawItem x, ref DrawItem y)
    {
        var c = x.Material.InstanceId.CompareTo(y.Material.InstanceId);
        if (c == 0)
        {
            c = x.Mesh.InstanceId.CompareTo(y.Mesh.InstanceId);
        }
        if (c == 0)
        {
            c = x.SubMesh.CompareTo(y.SubMesh);
        }
        return c != 0 ? c : x.Depth.CompareTo(y.Depth);
    }
}
