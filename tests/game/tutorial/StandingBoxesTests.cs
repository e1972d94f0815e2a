/*
 * Builds one stall in the scene and walks it through a table of changes, each applied on top of
 * the ones before. One StandingBoxes lives through the whole run, and after each change its answer
 * must equal that of a new instance that has nothing kept. Each row also says whether the box
 * should differ from the previous row's, so a stale box and a needless change both fail.
 */
namespace Runtime.Tests;

/// <summary>
/// A stall with a machine whose crate wiggles and a rug beside it: the box kept for the machine is the one a fresh
/// measure gives after every change that can move it, and a wiggle, which a box at rest does not see, leaves it be.
/// </summary>
public sealed class StandingBoxesTests : WidgetTest
{
    [Fact]
    public void A_kept_box_is_what_a_fresh_measure_gives_after_each_change_and_a_wiggle_leaves_it_be()
    {
        // The track finds its node by the name "box". The first run of 0.25 stops in the raised
        // half; the later 0.5 brings it to 0.75, where the offset is 0.
        var wiggle = new Clip("Idle", 1) { Loops = true }.Move("box", t => Vector3.UnitY * (t < 0.5f ? 0.6f : 0));
        var stall = Game.Scene.Add(new Node { LocalPosition = new Vector3(2, 0, 1) });
        var crate = new MeshView(Cube(1));
        var machine = stall.Add(new Node { LocalPosition = Vector3.UnitX });
        machine.Add(new Node("box")).Add(crate);
        machine.Add(new Animator(wiggle));
        machine.Add(new Node()).Add(new MeshView(new Mesh(mesh => mesh.Box(0x804020, new(3, 0.05f, 3), bevel: 0))));
        var kept = new StandingBoxes();

        (string Change, Action Make, bool Moves)[] changes =
        [
            ("a wiggle", () => Game.Run(0.25f), false),
            ("a bigger crate", () => crate.Mesh = Cube(2), true),
            (
                "a second crate",
                () => machine.Add(new Node { LocalPosition = Vector3.UnitZ * 3 }).Add(new MeshView(Cube(1))),
                true
            ),
            ("the second crate put away", () => machine.Children[^1].IsActive = false, true),
            ("the machine moved", () => machine.LocalPosition = Vector3.UnitX * 2, true),
            ("the machine grown", () => machine.LocalScale = new Vector3(1.5f), true),
            ("the stall turned", () => stall.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1), true),
            ("the crate lifted onto a shelf", () => Lift(crate.Node), true),
            ("the crate at rest again", () => Game.Run(0.5f), false),
        ];

        var box = Measure(kept);
        Assert.False(box.IsEmpty);
        // The crate is 1 high; a box that also took in the 0.6 lift would reach 1.6 and fail.
        Assert.True(box.Size.Y < 1.2f, $"The rug is ground, yet the box is {box.Size.Y} high.");
        // Order matters: putting the second crate away relies on it being the machine's last
        // child.
        foreach (var (change, make, moves) in changes)
        {
            make();
            var (now, fresh) = (Measure(kept), Measure(new StandingBoxes()));
            Assert.True(now == fresh, $"After {change}, the kept box is {now}, a fresh one {fresh}.");
            Assert.True(moves == (now != box), $"After {change}, the box went from {box} to {now}.");
            box = now;
        }

        Extent Measure(StandingBoxes boxes)
        {
            using var scope = Game.Host.Enter();
            return boxes.Of(machine, stall);
        }

        void Lift(Node node)
        {
            var shelf = machine.Add(new Node { LocalPosition = Vector3.UnitY });
            // Keeping the local pose makes the crate rise with the shelf by 1; keeping the world
            // pose would leave the box unmoved.
            node.SetParent(shelf, keepWorldPose: false);
        }
    }

    private static Mesh Cube(float size) => new(mesh => mesh.Box(0xC08040, new Vector3(size), bevel: 0));
}
