namespace Runtime.Playtest;

public sealed class SoakCommand : ICommand
{
    private static readonly int[] StepRates = [20, 60];

    public string Name => "soak";

    public string Usage =>
        """
            soak [--world N]
              Plays every stage for half an hour, at 20 and at 60 steps a second. Fails when a line stops paying or
              anyone is stuck.
            """;

    public bool Run(Arguments arguments)
    {
        var world = arguments.Option("--world", 0);
        arguments.Finish();

        var isSound = true;
        foreach (
            var stage in StagePack
                .Files(ContentFolder.BesideExecutable)
                .Where(file => world == 0 || file.WorldId == world)
        )
        {
            foreach (var rate in StepRates)
            {
                isSound &= Soak(stage, rate);
            }
        }

        return isSound;
    }

    private static bool Soak(StageFile stage, int stepsPerSecond)
    {
        try
        {
            Trade.Soak(stage.WorldId, stage.StageId, stepsPerSecond);
            Console.WriteLine($"{stage.Address} at {stepsPerSecond}: ok");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"{stage.Address} at {stepsPerSecond}: {failure.Message}");
            return false;
        }
    }
}
