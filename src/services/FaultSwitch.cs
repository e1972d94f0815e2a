namespace Runtime.Services;

public enum Fault
{
    None,
    Fail,

    /// <summary>The call waits until the switch is set otherwise. A call that cannot wait fails.</summary>
    Stall,
    Cancel,
}

/// <summary>Makes a local service misbehave on request, the way a distant one does unasked.</summary>
public sealed class FaultSwitch(string serviceName)
{
    private Fault _fault;
    private int _stepsToSpare;
    private TaskCompletionSource? _stall;

    /// <summary>Stalled calls go on, and meet the new fault.</summary>
    /// <param name="afterSteps">How many steps still succeed before the fault sets in.</param>
    public void Set(Fault fault, int afterSteps = 0)
    {
        (_fault, _stepsToSpare) = (fault, afterSteps);
        var stall = _stall;
        _stall = null;
        stall?.SetResult();
    }

    public void Clear() => Set(Fault.None);

    /// <summary>A step of a service that answers at once.</summary>
    public void Pass()
    {
        if (_fault == Fault.None)
        {
            return;
        }

        if (_stepsToSpare == 0)
        {
            throw _fault == Fault.Cancel
                ? new OperationCanceledException($"The call to the {serviceName} was cancelled.")
                : new ServiceException($"The {serviceName} is not available.");
        }

        _stepsToSpare--;
    }

    /// <summary>A step of a service that its caller waits for.</summary>
    public async Task PassAsync()
    {
        while (_fault == Fault.Stall && _stepsToSpare == 0)
        {
            await (_stall ??= new TaskCompletionSource()).Task;
        }

        Pass();
    }
}
