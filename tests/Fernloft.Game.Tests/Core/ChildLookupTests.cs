/*
 * Checks the name lookup that a managed component offers over a hierarchy. It answers from a table
 * built for the first parent asked about, with names lower-cased and the joint suffix removed, and
 * keeps that table until it is reset.
 */
namespace Fernloft.Game.Tests.Core;

public class ChildLookupTests
{
    private sealed class Model : ManagedBehaviour
    {
    }

    [Fact]
    public void Children_are_found_by_name_without_joint_suffix_and_the_parent_only_when_allowed()
    {
        using var host = new HeadlessHost();
        var root = new Entity("Pet_Root");
        var model = root.AddComponent<Model>();
        var head = Entity.Create("Head_jnt", root.Transform);
        var ear = Entity.Create("Ear_Left", head.Transform);
        Entity.Create("Head", root.Transform);

        // Both "Head_jnt" and the later "Head" reduce to "head", and the first one keeps the key.
        // The full name "head_jnt" finds nothing, since the suffix is not part of any key.
        Assert.Same(head.Transform, model.FastFindChildByName(root.Transform, "HEAD"));
        Assert.Null(model.FastFindChildByName(root.Transform, "head_jnt"));
        Assert.Same(root.Transform, model.FastFindChildByName(root.Transform, "pet_root"));
        Assert.Null(model.FastFindChildByName(root.Transform, "pet_root", InExcludeParent: true));
        Assert.Same(ear.Transform, model.FastFindChildByName(root.Transform, "ear", inFuzzySearch: true));
        Assert.Same(root.Transform, model.FastFindChildByName(root.Transform, "root", inFuzzySearch: true));

        // The table stays the first parent's until it is reset.
        Assert.Same(head.Transform, model.FastFindChildByName(ear.Transform, "head"));
        // Until here the search under the ear still found the head, which is not below it, from
        // the root's table. After the reset the table is built from the ear and the head is gone.
        model.ResetFastFindChildByName();
        Assert.Null(model.FastFindChildByName(ear.Transform, "head"));
    }
}
