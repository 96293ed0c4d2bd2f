/*
 * Checks the physics step from the outside: a trigger reports a volume only on entry, and a body
 * moves by velocity, gravity and whether it is switched on. Each test builds its scene in the
 * callback given to TestScene.Run, which also fills the captured variables, then steps the runner
 * and changes objects between steps. The trigger tests record what Probe.WhenTriggered delivers
 * and compare that record frame by frame. The body tests step whole seconds and compare position
 * and velocity. A change has to be made before the step that is meant to notice it.
 */
using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class PhysicsTests
{
    public enum Visitor
    {
        EnabledVolume,
        DisabledVolume,
        InactiveObject,
    }

    /// <summary>
    /// The expected numbers are running totals after each of the six frames, not entries per frame.
    /// For the enabled volume the second frame brings the total to 1, staying and shifting inside
    /// add nothing, leaving adds nothing, and coming back makes it 2.
    /// </summary>
    [Theory]
    [InlineData(Visitor.EnabledVolume, new[] { 0, 1, 1, 1, 1, 2 })]
    [InlineData(Visitor.DisabledVolume, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(Visitor.InactiveObject, new[] { 0, 0, 0, 0, 0, 0 })]
    public void A_trigger_reports_a_live_volume_once_when_it_enters_and_again_only_after_it_left(Visitor visitor, int[] entriesAfterEachFrame)
    {
        var outside = new Vector3(-3f, 0f, 0f);
        var inside = new Vector3(0.3f, 0f, 0f);
        var path = new[] { outside, inside, inside, new Vector3(0.1f, 0.2f, 0f), outside, inside };
        var entries = new List<Collider>();
        // Assigned in the build callback, which has run by the time TestScene.Run returns, so the
        // loop below does not meet the null.
        GameObject mover = null!;
        SphereCollider moverVolume = null!;
        using var run = TestScene.Run(() =>
        {
            var cell = new GameObject("cell");
            cell.AddComponent<BoxCollider>().IsTrigger = true;
            cell.AddComponent<Probe>().WhenTriggered = (_, other) => entries.Add(other);
            mover = new GameObject("mover") { Position = outside };
            moverVolume = mover.AddComponent<SphereCollider>();
            moverVolume.Radius = 0.25f;
            moverVolume.Enabled = visitor != Visitor.DisabledVolume;
            mover.SetActive(visitor != Visitor.InactiveObject);
        });

        var counts = new List<int>();
        foreach (var position in path)
        {
            mover.Position = position;
            run.Step();
            counts.Add(entries.Count);
        }

        Assert.Equal(entriesAfterEachFrame, counts);
        // Assert.All passes on an empty list, so for the disabled and inactive visitors the counts
        // above carry the whole check.
        Assert.All(entries, other => Assert.Same(moverVolume, other));
    }

    /// <summary>What happens between the frames of a volume that stands in a trigger.</summary>
    public enum Change
    {
        ParentMovesItOut,
        TriggerMovesAway,
        TurnedOffAndOn,
        ShrunkOutOfReach,
        PartnerDestroyed,
    }

    /// <summary>
    /// Running totals after three frames: standing inside, after the change, and after the change
    /// is undone. A destroyed volume cannot come back, so its row stays at 1.
    /// </summary>
    [Theory]
    [InlineData(Change.ParentMovesItOut, new[] { 1, 1, 2 })]
    [InlineData(Change.TriggerMovesAway, new[] { 1, 1, 2 })]
    [InlineData(Change.TurnedOffAndOn, new[] { 1, 1, 2 })]
    [InlineData(Change.ShrunkOutOfReach, new[] { 1, 1, 2 })]
    [InlineData(Change.PartnerDestroyed, new[] { 1, 1, 1 })]
    public void A_contact_ends_with_any_change_that_takes_the_volume_out_and_begins_again_when_it_comes_back(Change change, int[] entriesAfterEachFrame)
    {
        var entries = 0;
        GameObject holder = null!;
        GameObject cell = null!;
        SphereCollider volume = null!;
        using var run = TestScene.Run(() =>
        {
            cell = new GameObject("cell");
            cell.AddComponent<BoxCollider>().IsTrigger = true;
            cell.AddComponent<Probe>().WhenTriggered = (_, _) => entries++;
            holder = new GameObject("holder");
            // The volume sits on a child so that one case can move it through its parent alone,
            // without touching the mover or the collider.
            var mover = new GameObject("mover", holder) { Position = new Vector3(0.2f, 0f, 0f) };
            volume = mover.AddComponent<SphereCollider>();
            volume.Radius = 0.25f;
        });

        var counts = new List<int>();
        run.Step();
        counts.Add(entries);
        Apply(change, true);
        run.Step();
        counts.Add(entries);
        Apply(change, false);
        run.Step();
        counts.Add(entries);

        Assert.Equal(entriesAfterEachFrame, counts);

        // Makes the change when away is true and undoes it when false. It only edits the scene;
        // the contact is judged in the step that follows each call.
        void Apply(Change what, bool away)
        {
            switch (what)
            {
                case Change.ParentMovesItOut:
                    // The mover keeps its offset of 0.2 from the holder, so it is carried to about
                    // x = 5.2 while the cell stays at the origin.
                    holder.Position = away ? new Vector3(5f, 0f, 0f) : Vector3.Zero;
                    break;
                case Change.TriggerMovesAway:
                    cell.Position = away ? new Vector3(0f, 0f, 5f) : Vector3.Zero;
                    break;
                case Change.TurnedOffAndOn:
                    volume.Enabled = !away;
                    break;
                case Change.ShrunkOutOfReach:
                    volume.GameObject.LocalScale = away ? new Vector3(0.01f) : Vector3.One;
                    volume.GameObject.Position = away ? new Vector3(0.8f, 0f, 0f) : new Vector3(0.2f, 0f, 0f);
                    break;
                // The guard lets the second call match no case and do nothing, as there is no
                // object left to restore.
                case Change.PartnerDestroyed when away:
                    GameObject.Destroy(volume.GameObject);
                    break;
            }
        }
    }

    /// <summary>
    /// Each number in walk is the index of the cell to stand in at that step, and exactly one name
    /// is expected per step. Neighbouring numbers must therefore differ, except for the fourth and
    /// fifth, because staying in the same cell would log an empty string. The long row steps
    /// between 63, 64 and 69, so it crosses the edge of a 64-bit word.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 1, 1, 2, 1 })]
    [InlineData(70, new[] { 0, 64, 69, 64, 64, 63, 64 })]
    public void A_volume_that_walks_along_a_row_of_triggers_is_reported_by_each_as_it_enters_and_by_a_new_one_in_the_place_of_a_destroyed_one(int cellCount, int[] walk)
    {
        // Cells a unit wide, two units apart; the walker is small enough to stand in one at a time.
        // The fifth step replaces the cell it stands in; a long row has more triggers than one word of bits.
        var entered = new List<string>();
        var cells = new List<GameObject>();
        GameObject walker = null!;
        using var run = TestScene.Run(() =>
        {
            for (var x = 0; x < cellCount; x++)
            {
                cells.Add(Cell(x));
            }

            walker = new GameObject("walker") { Position = new Vector3(-3f, 0f, 0f) };
            walker.AddComponent<SphereCollider>().Radius = 0.1f;
        });

        var log = new List<string>();
        for (var step = 0; step < walk.Length; step++)
        {
            // walk[3] equals walk[4] in both rows, so the walker does not move here and only an
            // entry into the new cell can log a name. The replacement takes the old name, so the
            // expected text is the same for both. A contact carried over from the destroyed cell
            // would leave this step empty.
            if (step == 4)
            {
                GameObject.Destroy(cells[walk[step]]);
                cells[walk[step]] = Cell(walk[step]);
            }

            // The factor 2 matches the spacing used in Cell: index 64 puts the walker at x = 128,
            // the centre of that cell.
            walker.Position = new Vector3(2f * walk[step], 0f, 0f);
            run.Step();
            log.Add(string.Join(" ", entered));
            entered.Clear();
        }

        Assert.Equal(walk.Select(x => "cell " + x), log);

        GameObject Cell(int x)
        {
            var cell = new GameObject("cell " + x) { Position = new Vector3(2f * x, 0f, 0f) };
            cell.AddComponent<BoxCollider>().IsTrigger = true;
            cell.AddComponent<Probe>().WhenTriggered = (probe, _) => entered.Add(probe.GameObject.Name);
            return cell;
        }
    }

    [Theory]
    [InlineData(false, 2f, 2f, 0f, 0f)]
    [InlineData(true, 0f, 0f, -4.9f, -9.81f)]
    [InlineData(true, 1f, 1f, -4.9f, -9.81f)]
    [InlineData(false, 0f, 0f, 0f, 0f)]
    public void A_body_moves_by_its_velocity_and_falls_under_gravity_when_that_is_on(bool gravity, float speedX, float x, float y, float velocityY)
    {
        Rigidbody body = null!;
        using var run = TestScene.Run(() =>
        {
            body = new GameObject("body").AddComponent<Rigidbody>();
            body.UseGravity = gravity;
            body.Velocity = new Vector3(speedX, 0f, 0f);
        });

        run.StepSeconds(1f);

        Assert.Equal(x, body.GameObject.Position.X, 0.02f);
        // The exact fall in one second is 9.81 / 2 = 4.905. Stepped motion misses that a little:
        // sixty equal steps land about 0.08 to either side, depending on whether velocity or
        // position is updated first, so the tolerance is wider here.
        Assert.Equal(y, body.GameObject.Position.Y, 0.1f);
        Assert.Equal(velocityY, body.Velocity.Y, 0.02f);
        // Compared without a tolerance: neither gravity nor the stepping may alter the sideways
        // speed at all.
        Assert.Equal(speedX, body.Velocity.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_turned_off_stands_still_and_moves_on_by_its_velocity_once_turned_on_again(bool byItsParent)
    {
        Rigidbody body = null!;
        GameObject switched = null!;
        using var run = TestScene.Run(() =>
        {
            var parent = new GameObject("parent");
            body = new GameObject("body", parent).AddComponent<Rigidbody>();
            body.Velocity = new Vector3(2f, 0f, 0f);
            // Switching the parent off must stop the body as well, although the body's own object
            // is not touched.
            switched = byItsParent ? parent : body.GameObject;
        });

        switched.SetActive(false);
        run.StepSeconds(1f);
        var whileOff = body.GameObject.Position.X;
        switched.SetActive(true);
        run.StepSeconds(1f);

        Assert.Equal(0f, whileOff);
        // Two units, not four: the velocity survives the pause, but the second spent switched off
        // is not made up.
        Assert.Equal(2f, body.GameObject.Position.X, 0.02f);
    }
}
