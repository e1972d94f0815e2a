/*
 * Runs the soak tests from the command line: with --day one stage for many hours through DaySoak,
 * otherwise each matching stage file through Trade.Soak at both step rates. Run reads the options
 * and passes each job to a private method, which prints the outcome and turns a PlaytestException
 * into false. Other exceptions are not caught here and pass on to the caller.
 */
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
            soak --day [--stage W-S] [--hours N] [--rate N]
              Plays one stage (1-1) from its start for 24 hours at 20 steps a second, buying by taps as the bot does,
              and prints each hour's income and the memory held. Fails when income stops or memory grows.
            """;

    public bool Run(Arguments arguments)
    {
        if (arguments.Flag("--day"))
        {
            var place = Place.Parse(arguments.Option("--stage") ?? "1-1");
            var (hours, rate) = (arguments.Option("--hours", 24), arguments.Option("--rate", 20));
            arguments.Finish();
            return SoakDay(place, hours, rate);
        }

        // The default of 0 lets the filter below pass files of every world; --world 2 keeps those
        // whose WorldId is 2.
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
                // The &= operator runs its right side even when isSound is already false, so one
                // failing stage doesn't keep the rest from being played and reported.
                isSound &= Soak(stage, rate);
            }
        }

        return isSound;
    }

    private static bool SoakDay(Place place, int hours, int stepsPerSecond)
    {
        try
        {
            // Console.WriteLine receives each Hour as it ends, so the hours before a failure are
            // already printed when the exception arrives.
            DaySoak.Run(place, hours, stepsPerSecond, Console.WriteLine);
            Console.WriteLine($"{place} for {hours} h: ok");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"{place}: {failure.Message}");
            return false;
        }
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
