/*
 * Checks the helpers that walk a transform hierarchy: searching by name, collecting components,
 * changing shaders, colours and layers, and placing children. The walks go depth first in child
 * order, and the tests pin down where each one stops or skips: at inactive nodes, at effect
 * subtrees, or at nodes that already have the target shader. Several tests share the pet tree
 * built by Pet; the others build a small tree in which each node stands for one rule. Material
 * tests also tell apart changes to a shared material and to a renderer's own instance.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Tests.Core;

public class HierarchyTests
{
    // pet
    //   Body
    //     Head_jnt
    //       ear_fx
    //   hidden (inactive)
    //     fx_sparkle
    //   Tail_FX_fx_
    private static Entity Pet()
    {
        var pet = new Entity("Pet");
        var body = Entity.Create("Body", pet.Transform);
        var head = Entity.Create("Head_jnt", body.Transform);
        Entity.Create("ear_fx", head.Transform);
        var hidden = Entity.Create("hidden", pet.Transform);
        Entity.Create("fx_sparkle", hidden.Transform);
        // Only this node is switched off; its child keeps its own active flag but is inactive
        // through its parent.
        hidden.SetActive(false);
        Entity.Create("Tail_FX_fx_", pet.Transform);
        return pet;
    }

    private static string Names(IEnumerable<Transform> nodes) => string.Join(",", nodes.Select(static n => n.Entity.Name));

    [Fact]
    public void Name_search_ignores_case_walks_depth_first_and_may_skip_the_parent()
    {
        using var host = new HeadlessHost();
        var pet = Pet().Transform;
        Assert.Equal("Head_jnt", pet.FindChildByName("HEAD_JNT")!.Entity.Name);
        // Part of a name is enough. Both "ear_fx" and "Tail_FX_fx_" contain the text, and the walk
        // goes down through Body before it reaches the tail.
        Assert.Equal("ear_fx", pet.FindChildByName("_FX")!.Entity.Name);
        // The match lies under an inactive node, so this search does not skip such subtrees.
        Assert.Equal("fx_sparkle", pet.FindChildByName("sparkle")!.Entity.Name);
        // Empty text is contained in every name, so the first node visited wins: the parent
        // itself, or its first child when the parent is excluded.
        Assert.Same(pet, pet.FindChildByName(""));
        Assert.Equal("Body", pet.FindChildByName("", InExcludeParent: true)!.Entity.Name);
        Assert.Null(pet.FindChildByName("pet", InExcludeParent: true));
        Assert.Null(pet.FindChildByName("wing"));
        Assert.Same(pet, pet.GetChild(0).GetChild(0).FindRootParent());
    }

    [Fact]
    public void Lower_casing_is_the_same_under_every_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Turkish rules lower-case "I" to a dotless letter, so a culture-bound conversion
            // would not give "ui_window". The finally block restores the culture, which belongs to
            // the thread and would otherwise leak into later tests.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("ui_window", TransformExtensions.FastToLower("UI_WINDOW"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Listing_by_names_orders_by_text_and_the_filling_form_skips_inactive_subtrees()
    {
        using var host = new HeadlessHost();
        var pet = Pet().Transform;
        var texts = new[] { "_fx", "fx_" };
        // Matches for the first text come first, in walk order, then those for the second.
        // "Tail_FX_fx_" fits both texts but is listed once, under the first.
        Assert.Equal("ear_fx,Tail_FX_fx_,fx_sparkle", Names(pet.FindChildrenByName(texts)));

        // The list starts with an entry that matches neither text; its absence from the result
        // shows that the method clears the list before filling it.
        var filled = new List<Transform> { pet };
        pet.FindChildrenByName(filled, texts);
        Assert.Equal("ear_fx,Tail_FX_fx_", Names(filled));
    }

    [Fact]
    public void Collectors_take_the_first_component_of_each_entity_in_walk_order()
    {
        using var host = new HeadlessHost();
        var pet = Pet().Transform;
        var first = pet.Entity.AddComponent<BoxCollider>();
        // A second collider on the same entity, which the collectors must leave out.
        pet.Entity.AddComponent<BoxCollider>();
        var deep = pet.FindChildByName("fx_sparkle")!.Entity.AddComponent<BoxCollider>();
        var ear = pet.FindChildByName("ear")!.Entity.AddComponent<SphereCollider>();
        Assert.Equal(new[] { first, deep }, pet.GetAllChildBoxColliders());
        // Asking for the base type finds boxes and the sphere alike. The ear comes before the
        // sparkle because Body precedes the hidden node, and being inactive does not exclude an
        // entity.
        Assert.Equal(new Collider[] { first, ear, deep }, pet.GetAllChildColliders());
        Assert.Equal("Pet,Body,Head_jnt,ear_fx,hidden,fx_sparkle,Tail_FX_fx_", Names(pet.GetAllChildTransforms()));
        Assert.Empty(pet.GetAllChildRenderers());
    }

    [Fact]
    public void Shader_walks_skip_ignored_subtrees_and_replacement_stops_where_the_target_shader_is()
    {
        using var host = new HeadlessHost();
        var root = new Entity("root");
        var fx = Entity.Create("FX_glow", root.Transform);
        var done = Entity.Create("done", root.Transform);
        var below = Entity.Create("below", done.Transform);
        // Returns the very material that the renderer is given, so the checks below see changes
        // made to it in place; a walk that coloured or switched a copy would fail them.
        Material Give(Entity e, string shader)
        {
            var m = new Material(shader);
            e.AddComponent<MeshRenderer>().SharedMaterial = m;
            return m;
        }
        var rootMaterial = Give(root, ShaderCatalog.Toon);
        var fxMaterial = Give(fx, ShaderCatalog.Toon);
        var doneMaterial = Give(done, ShaderCatalog.Unlit);
        var belowMaterial = Give(below, ShaderCatalog.Toon);

        // "B" is in both lists and ends up off, so disabling has the last word. The last argument
        // skips any subtree whose top node has that text in its name, here "FX_glow".
        root.Transform.SetAllChildShaderKeywords(new[] { "A", "B" }, new[] { "B" }, "FX");
        Assert.True(rootMaterial.IsKeywordEnabled("A") && belowMaterial.IsKeywordEnabled("A"));
        Assert.False(rootMaterial.IsKeywordEnabled("B"));
        Assert.False(fxMaterial.IsKeywordEnabled("A"));

        // No text to ignore is passed here, yet the effect subtree stays untouched, as it does for
        // the quality call below.
        root.Transform.SetAllChildMultiShaderDirty(true);
        Assert.True(doneMaterial.IsKeywordEnabled("DIRTY_ON") && !fxMaterial.IsKeywordEnabled("DIRTY_ON"));
        root.Transform.SetAllChildMultiShaderQuality(Fernloft.Game.Data.DeviceQualityLevel.High);
        // The two quality keywords exclude each other: each call turns one on and the other off.
        Assert.True(rootMaterial.IsKeywordEnabled("HQ_ON") && !rootMaterial.IsKeywordEnabled("HQ_OFF") && !fxMaterial.IsKeywordEnabled("HQ_ON"));
        root.Transform.SetAllChildMultiShaderQuality(Fernloft.Game.Data.DeviceQualityLevel.Highest);
        Assert.True(rootMaterial.IsKeywordEnabled("HQ_OFF") && !rootMaterial.IsKeywordEnabled("HQ_ON"));
        root.Transform.SetAllChildShaderColor("_Color", Color.Red, "");
        Assert.Equal(Color.Red, rootMaterial.Color);
        Assert.NotEqual(Color.Red, doneMaterial.Color);

        // Unlike the walks above, this one enters the effect subtree. It stops at "done", which
        // already has the target shader, so "below" keeps its old one.
        root.Transform.ReplaceAllChildShaders(ShaderCatalog.Toon, ShaderCatalog.Unlit);
        Assert.Equal(ShaderCatalog.Unlit, rootMaterial.Shader);
        Assert.Equal(ShaderCatalog.Unlit, fxMaterial.Shader);
        Assert.Equal(ShaderCatalog.Toon, belowMaterial.Shader);
    }

    [Fact]
    public void Colours_go_to_each_renderer_s_own_instance_unless_shared_is_asked()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Toon);
        var root = new Entity("root");
        var a = root.AddComponent<MeshRenderer>();
        var b = Entity.Create("b", root.Transform).AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Each renderer first gets an instance of its own, which then takes the place of its
        // SharedMaterial; the common material stays white.
        root.Transform.SetAllChildColors("_Color", Color.Blue, inShared: false);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        Assert.NotSame(a.SharedMaterial, b.SharedMaterial);
        // Asking for shared now writes to those instances without making new ones, so the first
        // material is still not reached.
        root.Transform.SetAllChildColors("_Color", Color.Green, inShared: true);
        Assert.Equal(Color.Green, b.SharedMaterial!.Color);
        Assert.Equal(Color.White, shared.Color);

        var other = new Entity("other");
        var r = other.AddComponent<MeshRenderer>();
        r.SharedMaterial = shared;
        // Gives the renderer its own copy, so the write through SharedMaterial on the next line no
        // longer reaches the common material.
        other.Transform.SplitAllMaterials();
        r.SharedMaterial!.Color = Color.Red;
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void Layers_effects_and_placement()
    {
        using var host = new HeadlessHost();
        var root = new Entity("root");
        var fx = Entity.Create("FX", root.Transform);
        var lower = Entity.Create("fx", root.Transform);
        var nested = Entity.Create("FX", fx.Transform);
        var named = Entity.Create("BigFX", root.Transform);
        // Only a node named exactly "FX" is switched off: "fx" and "BigFX" stay on. The nested
        // "FX" keeps its own flag too, since it is already hidden through its parent.
        root.Transform.SetActiveFXRecursively(false);
        Assert.False(fx.ActiveSelf);
        Assert.True(nested.ActiveSelf && lower.ActiveSelf && named.ActiveSelf);

        root.Transform.SetLayer(7);
        Assert.Equal(7, nested.Layer);
        // SetLayer accepts 0 to 31 and ignores anything else, so layer 7 survives both calls.
        // SetLayerRecursively takes its number as given, and 40 arrives at the nested node.
        root.Transform.SetLayer(32);
        root.Transform.SetLayer(-1);
        Assert.Equal(7, root.Layer);
        root.SetLayerRecursively(40);
        Assert.Equal(40, nested.Layer);
        Assert.True(Entity.CreateTemplate("t").IsPrefab());
        Assert.False(root.IsPrefab());

        var parent = new Entity("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var item = new Entity("item");
        item.Transform.Position = new Vector3(1, 2, 3);
        item.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Attaching this way does not keep the world placement: local position, rotation and scale
        // are reset, so the item lands on its parent.
        item.Transform.SetParentUI(parent.Transform);
        Assert.Same(parent.Transform, item.Transform.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (item.Transform.LocalPosition, item.Transform.LocalRotation, item.Transform.LocalScale));

        item.Transform.SetPositionY(-4);
        item.Transform.SetLocalPositionZ(1);
        // The x of 5 comes from the parent, y was set in world space, and the local z of 1 doubles
        // to 2 through the parent's scale.
        Assert.Equal(new Vector3(5, -4, 2), item.Transform.Position);
    }
}
