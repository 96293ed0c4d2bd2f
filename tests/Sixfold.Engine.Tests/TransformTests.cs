/*
 * Checks how objects in a hierarchy derive world values from their parents, and what changes when
 * a parent moves, is replaced or is deactivated. Each test builds a small tree in a headless run,
 * changes it from outside and reads the result back at once, without stepping a frame. The last
 * test covers templates, which build a new tree for each instance. Positions that pass through a
 * rotation are compared with a small tolerance by AssertNear.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>World positions, rotations and scales through the hierarchy.</summary>
public sealed class TransformTests
{
    /// <summary>
    /// Turns positive X to negative Z, and positive Z to positive X.
    /// </summary>
    private static readonly Quaternion QuarterTurnAboutY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    [Fact]
    public void Children_follow_their_parent_as_it_moves_turns_and_scales()
    {
        GameObject parent = null!;
        GameObject child = null!;
        using var run = TestScene.Run(() =>
        {
            parent = new GameObject("parent") { Position = new Vector3(1f, 0f, 0f) };
            child = new GameObject("child", parent) { Position = new Vector3(2f, 0.5f, 0f) };
        });
        // Position is a world value even when set in an initializer under a parent, so the local
        // one is the difference: 2 - 1 = 1 along X.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), child.LocalPosition);

        parent.Position = new Vector3(1f, 0f, 5f);
        AssertNear(new Vector3(2f, 0.5f, 5f), child.Position);
        // The child's offset of (1, 0.5, 0) turns to (0, 0.5, -1), which puts it at z = 5 - 1 = 4.
        // The scale of 2 below then doubles that offset to (0, 1, -2), giving (1, 1, 3).
        parent.Rotation = QuarterTurnAboutY;
        AssertNear(new Vector3(1f, 0.5f, 4f), child.Position);
        parent.LocalScale = new Vector3(2f);

        AssertNear(new Vector3(1f, 1f, 3f), child.Position);
        Assert.Equal(new Vector3(2f), child.WorldScale);
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void A_grandchild_read_before_a_change_two_levels_up_follows_it()
    {
        GameObject top = null!;
        GameObject middle = null!;
        GameObject leaf = null!;
        using var run = TestScene.Run(() =>
        {
            top = new GameObject("top");
            middle = new GameObject("middle", top) { Position = new Vector3(1f, 0f, 0f) };
            leaf = new GameObject("leaf", middle) { Position = new Vector3(1f, 1f, 0f) };
        });
        // These reads come before the change on purpose: a position or active state remembered
        // from them would be stale once the top object changes.
        Assert.Equal(new Vector3(1f, 1f, 0f), leaf.Position);
        Assert.True(leaf.ActiveInHierarchy);

        top.Position = new Vector3(0f, 0f, 3f);
        Assert.Equal(new Vector3(1f, 1f, 3f), leaf.Position);
        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        top.SetActive(true);
        leaf.SetParent(top);
        // The leaf no longer hangs below this object, so moving it must leave the leaf where it
        // is.
        middle.Position = new Vector3(9f, 9f, 9f);

        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(new Vector3(1f, 1f, 3f), leaf.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_the_world_position_unless_asked_to_keep_the_local_one(bool keepWorldPosition)
    {
        GameObject piece = null!;
        GameObject cell = null!;
        using var run = TestScene.Run(() =>
        {
            var tray = new GameObject("tray") { Position = new Vector3(-3f, 0f, 0f) };
            piece = new GameObject("piece", tray) { Position = new Vector3(-3f, 0.5f, 1f) };
            cell = new GameObject("cell") { Position = new Vector3(4f, 0f, 4f), Rotation = QuarterTurnAboutY };
        });

        piece.SetParent(cell, keepWorldPosition);

        Assert.Same(cell, piece.Parent);
        Assert.Equal(1, cell.ChildCount);
        // The piece's local position under the tray is (0, 0.5, 1). Kept under the turned cell, it
        // comes out at (5, 0.5, 4) in the world.
        AssertNear(keepWorldPosition ? new Vector3(-3f, 0.5f, 1f) : cell.TransformPoint(new Vector3(0f, 0.5f, 1f)), piece.Position);
        // The cell is now the piece's parent, so this call would close a loop in the hierarchy and
        // has to be refused.
        Assert.Throws<InvalidOperationException>(() => cell.SetParent(piece));
    }

    [Fact]
    public void An_object_kept_on_scene_load_becomes_a_root_where_it_stands()
    {
        GameObject keeper = null!;
        using var run = TestScene.Run(() =>
        {
            var holder = new GameObject("holder") { Position = new Vector3(1f, 2f, 3f) };
            keeper = new GameObject("keeper", holder) { Position = new Vector3(2f, 2f, 3f) };
        });

        // The keeper sits one unit from its holder, so losing the parent without converting its
        // position would move it to (1, 0, 0).
        keeper.KeepOnSceneLoad();

        Assert.Null(keeper.Parent);
        Assert.Contains(keeper, run.World.Roots);
        AssertNear(new Vector3(2f, 2f, 3f), keeper.Position);
    }

    [Fact]
    public void Each_instance_of_a_template_is_a_fresh_tree_whose_start_up_steps_see_it_whole()
    {
        var childrenSeenAtAwake = new List<int>();
        var template = new Template("piece", () =>
        {
            var piece = new GameObject("piece");
            // The probe is added before the children exist, yet its awake step must count three of
            // them. That holds only if start-up steps wait until the factory has returned.
            piece.AddComponent<Probe>().WhenAwake = p => childrenSeenAtAwake.Add(p.GameObject.ChildCount);
            for (var type = 0; type < 3; type++)
            {
                new GameObject("type " + type, piece);
            }

            return piece;
        });
        using var run = TestScene.Run(() => { });

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.NotSame(first, second);
        Assert.NotEqual(first.InstanceId, second.InstanceId);
        Assert.NotSame(first.GetChild(0), second.GetChild(0));
        Assert.Equal([3, 3], childrenSeenAtAwake);
    }

    /// <summary>
    /// Rotations in single precision do not land exactly on whole numbers, so a distance below
    /// 0.0001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
