namespace Runtime.Engine;

public static class TaskForgetting
{
    /// <summary>Lets a task run on with nobody awaiting it. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
        }
        else
        {
            ReportWhenDone(task);
        }
    }

    private static void ReportWhenDone(Task task) => task.GetAwaiter().UnsafeOnCompleted(() => Report(task));

    private static void Report(Task task)
    {
        if (task.Exception is not { } failure)
        {
            return;
        }

        foreach (var exception in failure.InnerExceptions)
        {
            if (exception is not OperationCanceledException)
            {
                Log.Exception(exception);
            }
        }
    }
}
