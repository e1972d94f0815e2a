/*
 * Plays a seeded run of random moves on a player that the caller hands over, and looks for trouble
 * after each one. Play picks a move, which acts on the player and returns a line describing
 * itself; that line goes onto a short trail before the checks run, so a failure's message ends
 * with the move that led to it. All choices draw on one random source, so an added, removed or
 * reordered draw changes what a seed plays from there on. The count of steps away from the stage
 * carries over from one call of Play to the next.
 */
namespace Runtime.Playtest;

/// <summary>Uses the game at random and without patience, and fails when that breaks it or shuts the player in.</summary>
public sealed class Monkey
{
    private const float MostSecondsBlocked = 120;
    private const int MostStepsFromTheStage = 2500;
    private const int RememberedSteps = 12;

    private readonly Player _player;
    private readonly RandomSource _random;
    private readonly Func<string>[] _moves;
    private readonly Queue<string> _trail = new();
    private int _stepsFromTheStage;

    public Monkey(Player player, int seed)
    {
        (_player, _random) = (player, new RandomSource(seed));
        (Func<string> Move, int Weight)[] repertoire =
        [
            (TapTarget, 300),
            (TapTwoAtOnce, 25),
            (HoldTarget, 10),
            (TapAnywhere, 50),
            (Drag, 20),
            (Wheel, 20),
            (Escape, 40),
            (Idle, 25),
            (Leave, 3),
            (Restart, 1),
        ];
        // Each move is repeated as often as its weight, so an even pick from the array follows the
        // weights: of 494 entries 300 are TapTarget, about 61%, and one is Restart.
        _moves = [.. repertoire.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    /// <summary>The keys of the modals that it has been in.</summary>
    public SortedSet<string> Visited { get; } = [];

    private Canvas Canvas => _player.Host.Canvas;

    /// <exception cref="PlaytestException">Something went wrong; the message ends with the last moves.</exception>
    public void Play(int steps)
    {
        for (var step = 1; step <= steps; step++)
        {
            Remember(Pick(_moves)());
            if (FindProblem() is { } problem)
            {
                throw new PlaytestException($"Step {step}: {problem}\nAfter:\n  {string.Join("\n  ", _trail)}");
            }
        }
    }

    private void Remember(string move)
    {
        _trail.Enqueue(move);
        if (_trail.Count > RememberedSteps)
        {
            _trail.Dequeue();
        }

        // Looked at only once the move is over, so a modal that opens and closes within one move
        // is not noted.
        if (_player.TopModal is { } modal)
        {
            Visited.Add(modal);
        }
    }

    private string? FindProblem()
    {
        if (_player.Errors is [var error, ..])
        {
            _player.TakeErrors();
            return error.ToString();
        }

        if (_player.Data.Resource.Resource.Values.FirstOrDefault(held => held.Number < 0) is { } debt)
        {
            return $"The balance of {debt.ResourceId} is {debt.Number}.";
        }

        // Counts steps in a row, and a single sight of the stage sets it back to 0. The 2501st
        // step without one is reported as a dead end. The input check comes last because it may
        // let game time pass.
        _stepsFromTheStage = SeesTheStage() ? 0 : _stepsFromTheStage + 1;
        return _stepsFromTheStage > MostStepsFromTheStage ? $"No way leads back to the stage from {_player.TopModal}."
            : !WaitForInput() ? $"Nothing could be tapped for {MostSecondsBlocked} s."
            : null;
    }

    private bool SeesTheStage() => _player.CanTap("home/settings");

    /// <summary>Most steps skip this, so that taps also land in the middle of transitions.</summary>
    private bool WaitForInput()
    {
        // Off the stage, only counts of 49, 99, 149 and so on get past this; on the stage the
        // count is 0 and nothing is checked. Past it, the game gets up to 120 waits of one second,
        // ending at the first reachable target.
        if (_stepsFromTheStage % 50 != 49)
        {
            return true;
        }

        for (var second = 0; second < MostSecondsBlocked; second++)
        {
            if (Targets().Any(IsReachable))
            {
                return true;
            }

            _player.Wait(1);
        }

        return false;
    }

    private IEnumerable<Widget> Targets() =>
        _player
            .OnStage<Widget>()
            .Where(widget => widget is Button || (widget.BlocksPointer && widget.FindAbove<WorldPanel>() is not null));

    private bool IsReachable(Widget widget) => Canvas.Reach(widget).IsReachable;

    private (Vector2 Point, string Name) PickTarget()
    {
        // Shuffles the targets and takes the first that can be reached, so reach is tested only
        // until one passes. With none, the move goes to a random point instead of failing.
        var target = Targets().OrderBy(_ => _random.Range(0f, 1f)).FirstOrDefault(IsReachable);
        return target is null ? (AnyPoint(), "anywhere") : (Canvas.Reach(target).Point, target.Path);
    }

    private string TapTarget()
    {
        var (point, name) = PickTarget();
        _player.TapAt(point, Pause());
        return $"tap {name}";
    }

    private string TapTwoAtOnce()
    {
        // Both points are chosen before either tap, so the second may land on something that the
        // first has just changed. Half the time the second is the first again, which makes a
        // double tap.
        var (first, second) = (PickTarget(), PickTarget());
        second = _random.Range(0, 2) == 0 ? first : second;
        _player.Host.Input.Tap(first.Point);
        _player.TapAt(second.Point, Pause());
        return $"tap {first.Name} and at once {second.Name}";
    }

    private string HoldTarget()
    {
        var (point, name) = PickTarget();
        _player.Host.Input.Move(point);
        _player.Host.Input.Press();
        _player.Wait(_random.Range(0.3f, 3f));
        _player.Release(Pause());
        return $"hold {name}";
    }

    private string TapAnywhere()
    {
        var point = AnyPoint();
        // The name is read before the tap, which may change what lies at the point.
        var name = Canvas.WidgetAt(point)?.Path ?? "the stage";
        _player.TapAt(point, Pause());
        return $"tap {point} on {name}";
    }

    private string Drag()
    {
        // Left is listed twice, so two drags in three use it.
        _player.Drag(AnyPoint(), AnyPoint(), Pick([PointerButton.Left, PointerButton.Left, PointerButton.Right]));
        return "drag";
    }

    private string Wheel()
    {
        _player.Host.Input.Move(AnyPoint());
        _player.Host.Input.Scroll(_random.Range(-6f, 6f));
        _player.Step();
        return "wheel";
    }

    private string Escape()
    {
        _player.Escape(Pause());
        return "escape";
    }

    private string Idle()
    {
        _player.Wait(_random.Range(1f, 8f));
        return "idle";
    }

    private string Leave()
    {
        var absence = Absence();
        _player.Minimise(absence);
        return $"leave for {absence}";
    }

    private string Restart()
    {
        var absence = Absence();
        _player.Restart(absence);
        return $"restart after {absence}";
    }

    /// <summary>
    /// Two picks in five let the game settle; the shorter ones, 0 among them, let the next move
    /// land while the last is still playing out.
    /// </summary>
    private float Pause() => Pick([0, 0.1f, 0.3f, Player.SettleSeconds, Player.SettleSeconds]);

    /// <summary>A negative one is a clock that was set back.</summary>
    private TimeSpan Absence() => TimeSpan.FromHours(Pick([0.01, 0.2, 3, 9, 25, 80, 900, -2, -50]));

    private Vector2 AnyPoint() => Canvas.Size * new Vector2(_random.Range(0f, 1f), _random.Range(0f, 1f));

    private T Pick<T>(T[] choices) => choices[_random.Range(0, choices.Length)];
}
