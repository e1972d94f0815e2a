namespace Runtime.Tests;

public sealed class WorkTests
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Machine_bounces_while_a_dish_is_made_and_settles_when_it_is_done()
    {
        using var player = StageShortcuts.StartTrading(1, 1, 30);
        var main = Gameplay.CharacterMain;
        var machines = Gameplay.CurrentStalls.SelectMany(stall => stall.Machines).ToList();
        float Height(StallMachine machine) =>
            machine.Node.Children.ToArray().Single(node => node.Name == "machine").LocalScale.Y;

        player.WaitUntil(() => main.CurrentState == CharacterStateType.ProduceFood);
        var heights = new List<float[]>();
        while (main.CurrentState == CharacterStateType.ProduceFood)
        {
            player.Wait(0.05f);
            heights.Add([.. machines.Select(Height)]);
        }

        var working = Enumerable
            .Range(0, machines.Count)
            .Where(index => heights.Any(frame => frame[index] > 1.01f))
            .ToList();
        Assert.Single(working);
        Assert.InRange(heights.Max(frame => frame[working[0]]), 1.05f, 1.31f);
        Assert.All(machines, machine => Assert.Equal(1, Height(machine)));
    }
}
