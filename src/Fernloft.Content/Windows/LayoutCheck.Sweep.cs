using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

public static partial class LayoutCheck
{
    private const int ClipSamples = 24;

    // The clear room a text keeps around its glyphs, as a share of their height.
    private const float ClearShare = 0.1f;

    // The kit names the node a bar's fill grows in so.
    private const string FillAreaName = "Fill area";

    /// <summary>
    /// Judges the window in every pose it takes: at rest, through each clip, and through the caller's motion.
    /// Texts are judged by their drawn glyphs, pictures by the oval inside their drawn quad (a turning star
    /// reaches no further than its points), so a picture spun about its middle stays where it was.
    /// </summary>
    private static void Sweep(Entity live, LayoutMotion? motion, List<LayoutFinding> findings)
    {
        var builder = new UiMeshBuilder();
        var found = new Dictionary<(LayoutFault, string, string), (float Size, string Detail)>();
        var rest = Pose(live, builder);
        Judge(rest, rest, found);
        foreach (var player in live.GetComponentsInChildren<ClipPlayer>())
        {
            SampleClips(player, live, rest, builder, found);
        }
        if (motion is not null)
        {
            for (var i = 0; i < motion.Frames && live.Exists(); i++)
            {
                motion.Step(live);
                Runtime.Current.System<UiSystem>().Rebuild();
                Judge(Pose(live, builder), rest, found);
            }
        }
        foreach (var ((fault, path, _), (_, detail)) in found)
        {
            findings.Add(new LayoutFinding(fault, path, detail));
        }
    }

    /// <summary>Plays each clip of a player through, pose by pose, then puts the animated pieces back as they were.</summary>
    private static void SampleClips(ClipPlayer player, Entity live, Dictionary<Entity, Piece> rest, UiMeshBuilder builder, Dictionary<(LayoutFault, string, string), (float, string)> found)
    {
        var transforms = player.Entity.GetComponentsInChildren<Transform>(includeInactive: true);
        var saved = new (Vector3, Quaternion, Vector3)[transforms.Length];
        for (var i = 0; i < transforms.Length; i++)
        {
            saved[i] = (transforms[i].LocalPosition, transforms[i].LocalRotation, transforms[i].LocalScale);
        }
        var playing = player.IsPlaying ? player.Clip : null;
        foreach (var clip in player.Clips)
        {
            if (!player.Play(clip.Name) || player[clip.Name] is not { } state)
            {
                continue;
            }
            for (var k = 0; k <= ClipSamples; k++)
            {
                state.Time = clip.Length * k / ClipSamples;
                player.Sample();
                Judge(Pose(live, builder), rest, found);
            }
        }
        player.Stop();
        for (var i = 0; i < transforms.Length; i++)
        {
            (transforms[i].LocalPosition, transforms[i].LocalRotation, transforms[i].LocalScale) = saved[i];
        }
        if (playing is not null)
        {
            player.Play(playing.Name);
        }
    }

    /// <summary>Where every drawn picture and text of the window is now, cut to the clip areas it is drawn in.</summary>
    private static Dictionary<Entity, Piece> Pose(Entity live, UiMeshBuilder builder)
    {
        var pieces = new Dictionary<Entity, Piece>();
        Collect(live, live.Name, null, false, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity), builder, pieces);
        return pieces;
    }

    private static void Collect(Entity entity, string path, Piece? box, bool bar, Vector2 clipLo, Vector2 clipHi, UiMeshBuilder builder, Dictionary<Entity, Piece> pieces)
    {
        if (!entity.ActiveSelf)
        {
            return;
        }
        if (entity.GetComponent<UiClip>() is { Enabled: true } && Bounds(entity) is var (lo, hi))
        {
            (clipLo, clipHi) = (Vector2.Max(clipLo, lo), Vector2.Min(clipHi, hi));
        }
        bar |= entity.Name == FillAreaName || entity.GetComponent<UiSlider>() is not null;
        var graphic = entity.GetComponent<UiGraphic>();
        if (graphic is { Enabled: true, DrawsNothing: false } && graphic.Color.A > 0.05f && Drawn(graphic, builder) is var (drawnLo, drawnHi))
        {
            (drawnLo, drawnHi) = (Vector2.Max(drawnLo, clipLo), Vector2.Min(drawnHi, clipHi));
            if (drawnHi.X > drawnLo.X && drawnHi.Y > drawnLo.Y)
            {
                var piece = new Piece(entity, path, graphic as UiLabel, drawnLo, drawnHi, box, pieces.Count, bar || graphic is UiImage { Type: UiImageType.Filled });
                pieces[entity] = piece;
                if (graphic is UiImage)
                {
                    box = piece;
                }
            }
        }
        var t = entity.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Entity;
            Collect(child, path + "/" + child.Name, box, bar, clipLo, clipHi, builder, pieces);
        }
    }

    /// <summary>The screen box of what a graphic draws: a text's glyphs, or the oval inside a picture's quad.</summary>
    private static (Vector2 Lo, Vector2 Hi)? Drawn(UiGraphic graphic, UiMeshBuilder builder)
    {
        builder.Clear();
        graphic.PopulateMesh(builder, Color.White);
        if (builder.Vertices.Count == 0)
        {
            return null;
        }
        var lo = new Vector2(float.PositiveInfinity);
        var hi = new Vector2(float.NegativeInfinity);
        foreach (var v in builder.Vertices)
        {
            lo = Vector2.Min(lo, v.Position);
            hi = Vector2.Max(hi, v.Position);
        }
        var m = graphic.Transform.LocalToWorldMatrix;
        var c0 = Flat(Vector3.Transform(new Vector3(lo, 0), m));
        var across = Flat(Vector3.Transform(new Vector3(hi.X, lo.Y, 0), m)) - c0;
        var up = Flat(Vector3.Transform(new Vector3(lo.X, hi.Y, 0), m)) - c0;
        var centre = c0 + ((across + up) / 2f);
        var half = graphic is UiLabel
            ? new Vector2(MathF.Abs(across.X) + MathF.Abs(up.X), MathF.Abs(across.Y) + MathF.Abs(up.Y)) / 2f
            : new Vector2(MathF.Sqrt((across.X * across.X) + (up.X * up.X)), MathF.Sqrt((across.Y * across.Y) + (up.Y * up.Y))) / 2f;
        return (centre - half, centre + half);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Judges one pose. A text may lie wholly on a picture (its backdrop) but nothing may cut into it; what
    /// moves or appears may not come over a ribbon it kept clear of at rest, nor leave the picture it sits in.
    /// </summary>
    private static void Judge(Dictionary<Entity, Piece> pose, Dictionary<Entity, Piece> rest, Dictionary<(LayoutFault, string, string), (float, string)> found)
    {
        var holders = new HashSet<Entity>();
        foreach (var piece in pose.Values)
        {
            if (piece.Box is { } box)
            {
                holders.Add(box.Entity);
            }
        }
        foreach (var text in pose.Values)
        {
            if (text.Label is null || Hidden(text, pose))
            {
                continue;
            }
            foreach (var other in pose.Values)
            {
                if (!Cuts(other, text) || Stacked(other, text, holders))
                {
                    continue;
                }
                if (Overlap(other, Breathing(text)) is { } o)
                {
                    Keep(found, LayoutFault.CoversText, other.Path, text.Path, o, $"covers \"{text.Label.Text}\" ({text.Path}) by {o.X:0}x{o.Y:0}");
                }
            }
        }
        foreach (var piece in pose.Values)
        {
            rest.TryGetValue(piece.Entity, out var still);
            if (still is not null && still.Lo == piece.Lo && still.Hi == piece.Hi)
            {
                continue;
            }
            foreach (var ribbon in pose.Values)
            {
                if (ribbon.Entity.Name != InterfaceKit.TitleRibbonName || Related(piece.Entity, ribbon.Entity)
                    || (still is not null && rest.TryGetValue(ribbon.Entity, out var ribbonStill) && Overlap(still, ribbonStill) is not null))
                {
                    continue;
                }
                if (Overlap(piece, ribbon) is { } o)
                {
                    Keep(found, LayoutFault.OverTitle, piece.Path, ribbon.Path, o, $"moves {o.X:0}x{o.Y:0} over {ribbon.Path}");
                }
            }
            if (piece.Box is { } box && pose.TryGetValue(box.Entity, out var boxNow)
                && (still is null || Contains(rest.GetValueOrDefault(box.Entity) ?? boxNow, still)) && !Contains(boxNow, piece))
            {
                var beyond = Vector2.Max(boxNow.Lo - piece.Lo, piece.Hi - boxNow.Hi);
                var size = MathF.Max(beyond.X, beyond.Y);
                Keep(found, LayoutFault.LeavesBox, piece.Path, box.Path, new Vector2(size), $"moves {size:0} out of {box.Path}");
            }
        }
    }

    /// <summary>
    /// Whether a picture or text may be blamed for lying on a text. Two texts over each other are named once.
    /// A picture wholly behind a text is its backdrop; one that its backdrop (a badge, a card) is drawn over is
    /// hidden there; a bar's fill runs under its own number.
    /// </summary>
    private static bool Cuts(Piece other, Piece text)
    {
        if (ReferenceEquals(other, text) || Related(other.Entity, text.Entity) || other.Bar)
        {
            return false;
        }
        if (other.Label is not null)
        {
            return string.CompareOrdinal(other.Path, text.Path) < 0;
        }
        if (Contains(other, text))
        {
            return false;
        }
        return text.Box is not { } backdrop || !Contains(backdrop, text) || backdrop.Order < other.Order || Related(other.Entity, backdrop.Entity);
    }

    /// <summary>A text that a picture drawn after it covers whole is put out of sight on purpose, and not read.</summary>
    private static bool Hidden(Piece text, Dictionary<Entity, Piece> pose)
    {
        foreach (var other in pose.Values)
        {
            if (other.Label is null && other.Order > text.Order && !Related(other.Entity, text.Entity) && Contains(other, text))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the later drawn of two pieces belongs to a panel drawn after the other and lying in none of the
    /// pictures the other sits in: a window over a window, each judged by itself.
    /// </summary>
    private static bool Stacked(Piece a, Piece b, HashSet<Entity> holders)
    {
        var (earlier, later) = a.Order < b.Order ? (a, b) : (b, a);
        for (var p = holders.Contains(later.Entity) ? later : later.Box; p is not null; p = p.Box)
        {
            if (p.Order > earlier.Order && (p.Box is null || !Under(earlier.Entity, p.Box.Entity)))
            {
                return true;
            }
        }
        return false;
    }

    private static void Keep(Dictionary<(LayoutFault, string, string), (float Size, string Detail)> found, LayoutFault fault, string path, string other, Vector2 overlap, string detail)
    {
        var size = overlap.X * overlap.Y;
        var key = (fault, path, other);
        if (!found.TryGetValue(key, out var known) || known.Size < size)
        {
            found[key] = (size, detail);
        }
    }

    /// <summary>A text with the room around it that keeps a picture's outline from touching its letters.</summary>
    private static Piece Breathing(Piece text)
    {
        var room = new Vector2((text.Hi.Y - text.Lo.Y) * ClearShare);
        return text with { Lo = text.Lo - room, Hi = text.Hi + room };
    }

    private static Vector2? Overlap(Piece a, Piece b)
    {
        var o = Vector2.Min(a.Hi, b.Hi) - Vector2.Max(a.Lo, b.Lo);
        return o.X > Slack && o.Y > Slack ? o : null;
    }

    private static bool Contains(Piece outer, Piece inner)
        => inner.Lo.X >= outer.Lo.X - Slack && inner.Lo.Y >= outer.Lo.Y - Slack && inner.Hi.X <= outer.Hi.X + Slack && inner.Hi.Y <= outer.Hi.Y + Slack;

    /// <summary>True when one lies under the other: a button's own text, a panel's own picture.</summary>
    private static bool Related(Entity a, Entity b) => Under(a, b) || Under(b, a);

    private static bool Under(Entity child, Entity ancestor)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.Entity, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A drawn picture or text in one pose: <see cref="Box"/> is the nearest picture it sits in, <see cref="Order"/>
    /// its place in the drawing order, <see cref="Bar"/> whether it is part of a bar.
    /// </summary>
    private sealed record Piece(Entity Entity, string Path, UiLabel? Label, Vector2 Lo, Vector2 Hi, Piece? Box, int Order, bool Bar);
}
