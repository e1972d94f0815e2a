namespace Runtime.UI;

public record AwaitableModalData(Action? CloseAction) : IModalData;

/// <summary>A modal that tells its opener when it has closed, whichever way that happened.</summary>
public abstract class AwaitableModal<T> : BaseModal<T>
    where T : AwaitableModalData
{
    private Action? _closeAction;

    protected override void BaseInitialize(T? data) => _closeAction = data?.CloseAction;

    protected override void Cleanup()
    {
        Log.Guard(_closeAction);
        base.Cleanup();
    }
}
